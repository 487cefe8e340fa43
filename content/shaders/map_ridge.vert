// Bends a ridge off the lines of its tiles and chips it into crags. The same point always moves alike, so no seam opens.
#include "noise.glsl"

vec4 weathered(vec4 point) {
    vec2 bend = sin(point.zx * vec2(1.1, 1.2) + 2.0 * sin(point.xz * vec2(0.7, 0.6)));
    vec2 cell = round(point.xz * 4.0);
    vec3 chip = vec3(hash(cell), hash(cell + 17.0), hash(cell + 41.0)) * 2.0 - 1.0;
    point.xz += bend * 0.3 + chip.xz * 0.15;

    // A ridge one tile wide barely leaves the ground, so low crags are raised into outcrops that show it is blocked.
    point.y += clamp(point.y * 5.0, 0.0, 1.0) * (0.26 * chip.y + 0.35 * max(1.0 - point.y / 3.0, 0.0));
    return point;
}

#define RESHAPE weathered
#include "standard.vert"
