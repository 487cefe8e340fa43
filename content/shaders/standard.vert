// The vertex stage of every shader that brings none. Faces are flat, so light is worked out here, once a corner.
#include "instance.glsl"

uniform vec3 towardSun, sunColor, skyColor, bounceColor;
uniform mat4 sunView;
uniform float shadowTexelSize;

out vec3 vWorld, vNormal, vAmbient, vShadow;
out vec4 vColor;
out vec2 vUv;
out float vSun, vHeight;

// A shader that includes this one may name a function that moves each corner.
#ifndef RESHAPE
#define RESHAPE
#endif

void main() {
    vec4 point = RESHAPE(world * vec4(position, 1.0));
    vWorld = point.xyz;
    vNormal = dot(normal, normal) > 0.0 ? normalize(mat3(world) * normal) : vec3(0.0, 1.0, 0.0);
    vColor = color;
    vUv = uv;
    vAmbient = mix(bounceColor, skyColor, 0.5 + 0.5 * vNormal.y);
    vSun = max(dot(vNormal, towardSun), 0.0);

    // Height over the ground for the darkening at a wall's foot, which spares floors and whatever is staged underground.
    vHeight = abs(point.y) + 2.0 * max(vNormal.y, 0.0);

    // Looked up a little off the surface, so that a face does not shadow itself.
    vec3 lifted = point.xyz + (vNormal * 2.0 + towardSun) * shadowTexelSize;
    vShadow = (sunView * vec4(lifted, 1.0)).xyz * vec3(0.5, 0.5, 1.0) + vec3(0.5, 0.5, 0.0);
    gl_Position = toClip(point);
}
