// What the standard vertex stage hands to a fragment, and the light that falls on it.
in vec3 vWorld, vNormal, vAmbient, vShadow;
in vec4 vColor;
in vec2 vUv;
in float vSun, vHeight;

uniform vec3 sunColor;
uniform sampler2DShadow shadowMap;

out vec4 fragment;

// 1 in the sun, 0 in a shadow.
float sunlit() {
    return texture(shadowMap, vShadow);
}

vec3 light() {
    return vAmbient + sunColor * (vSun * sunlit());
}
