#include "surface.glsl"

void main() {
    fragment = vec4(vColor.rgb * vColor.a, vColor.a);
}
