#include "surface.glsl"

void main() {
    float nearGround = mix(0.76, 1.0, min(vHeight / 1.2, 1.0));
    fragment = vec4(vColor.rgb * light() * nearGround, 1.0);
}
