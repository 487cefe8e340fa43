// Tufts, flowers and pebbles, cut from an atlas whose colours are already multiplied by their alpha.
#include "surface.glsl"

uniform sampler2D _Atlas;

void main() {
    fragment = texture(_Atlas, vUv);
}
