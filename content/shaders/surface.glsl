// What the standard vertex stage hands to a fragment, and the light that falls on it.
// A colour may depend on the place in the world but not on the screen or the time: pictures are kept and slid.
in vec3 vWorld, vNormal, vAmbient, vShadow;
in vec4 vColor;
in vec2 vUv;
in float vSun, vHeight;

uniform vec3 sunColor;
uniform sampler2DShadow shadowMap;

out vec4 fragment;

// 1 in the sun, 0 in a shadow.
float sunlit() {
    vec3 reach = vec3(0.7, 0.3, 0.0) / float(textureSize(shadowMap, 0).x);
    vec3 across = vec3(-reach.y, reach.x, 0.0);
    return 0.25 * (texture(shadowMap, vShadow + reach) + texture(shadowMap, vShadow - reach)
        + texture(shadowMap, vShadow + across) + texture(shadowMap, vShadow - across));
}

vec3 light() {
    return vAmbient + sunColor * (vSun * sunlit());
}
