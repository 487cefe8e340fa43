// A march's dashes: bright, with a dark edge that shows on sand and snow. u runs from -1 to 1 across a dash.
#include "surface.glsl"

void main() {
    fragment = vec4(mix(vec3(1.0, 0.97, 0.8), vec3(0.75, 0.5, 0.12), smoothstep(0.6, 1.2, abs(vUv.x))), 1.0);
}
