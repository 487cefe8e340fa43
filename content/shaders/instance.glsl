// What every vertex stage receives: a vertex, and the matrix of the copy being drawn.
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec4 color;
layout(location = 3) in vec2 uv;
layout(location = 4) in mat4 world;

uniform mat4 viewProjection;

// The engine's projections give depth from 0 to 1, where OpenGL wants -1 to 1.
vec4 toClip(vec4 point) {
    vec4 clip = viewProjection * point;
    return vec4(clip.xy, 2.0 * clip.z - clip.w, clip.w);
}
