// The screen layers arrive top row first and blue first, already multiplied by their alpha.
uniform sampler2D scene, layers;

in vec2 vUv;
out vec4 fragment;

void main() {
    vec4 over = texture(layers, vec2(vUv.x, 1.0 - vUv.y)).bgra;
    fragment = vec4(texture(scene, vUv).rgb * (1.0 - over.a) + over.rgb, 1.0);
}
