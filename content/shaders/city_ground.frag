// The city's ground: grass, paths worn between the slots and out of the gate, a paved square, and snow in winter.
#include "surface.glsl"
#include "noise.glsl"

uniform float _Pitch, _WallHalf, _Variation, _Patches, _Rim, _Snow;
uniform vec3 _GrassTint, _DirtTint, _SnowTint;

const vec3 GRASS = vec3(0.47, 0.63, 0.29);
const vec3 WOODLAND = vec3(0.34, 0.52, 0.27);
const vec3 DRY_GRASS = vec3(0.65, 0.68, 0.33);
const vec3 DIRT = vec3(0.71, 0.60, 0.42);
const vec3 PAVING = vec3(0.70, 0.66, 0.57);

// Turns the ground so that x runs across the gate's road and y along it.
const mat2 GATEWARD = mat2(0.7071, -0.7071, -0.7071, -0.7071);

// Metres to the nearest path's edge; negative on a path. Slots stand on rings two and three pitches out.
float pathDistance(vec2 point, float ring) {
    float streets = abs(abs(ring - 2.0 * _Pitch) - 0.5 * _Pitch) - 1.0;

    vec2 toLane = abs(fract(point / _Pitch) - 0.5) * _Pitch;
    float lanes = max(min(toLane.x, toLane.y) - 0.45, abs(ring - 2.0 * _Pitch) - 0.5 * _Pitch);

    // The way in goes round the two corner slots.
    vec2 fromOuterCorner = abs(point + 3.0 * _Pitch);
    vec2 fromInnerCorner = abs(point + 2.0 * _Pitch);
    float toCorner = min(max(fromOuterCorner.x, fromOuterCorner.y), max(fromInnerCorner.x, fromInnerCorner.y));
    float detours = abs(toCorner - 0.5 * _Pitch) - 1.0;

    vec2 road = GATEWARD * point;
    float outside = max(ring - _WallHalf - 4.0, 0.0);
    float bend = sin(outside * 0.16) * min(outside * 0.1, 1.0);
    float gateRoad = max(abs(road.x + bend) - 2.0, 3.5 * _Pitch * 1.4142 - 0.8 - road.y);

    float avenues = max(min(min(abs(point.x), abs(point.y)) - 0.7, max(abs(road.x) - 1.5, -road.y)), ring - 1.5 * _Pitch);
    return min(min(min(streets, lanes), min(detours, gateRoad)), avenues);
}

vec3 paving(vec2 point) {
    vec2 stones = point * vec2(1.1, 1.5);
    stones.x += 0.5 * floor(stones.y);
    vec2 inStone = 0.5 - abs(fract(stones) - 0.5);
    float joint = smoothstep(0.0, 0.11, min(inStone.x, inStone.y));
    return PAVING * (0.92 + 0.14 * hash(floor(stones))) * (0.84 + 0.16 * joint);
}

void main() {
    vec2 point = vWorld.xz;
    float ring = max(abs(point.x), abs(point.y));
    float broad = noise(point * 0.09);
    float medium = noise(GATEWARD * point * 0.33);
    float fine = noise(point * 1.5);
    float mottle = broad * 0.55 + medium * 0.33 + fine * 0.12;

    vec3 grass = mix(GRASS, WOODLAND, smoothstep(_WallHalf, _WallHalf + 22.0, ring));
    grass *= 1.0 + _Variation * (smoothstep(0.36, 0.42, mottle) * 0.3 + mottle - 0.7);
    float dry = smoothstep(0.0, 0.12, medium * 0.45 + broad * 0.45 + fine * 0.1 + _Patches - 0.76);
    grass = mix(grass, DRY_GRASS, dry * 0.4) * _GrassTint;

    float edge = pathDistance(point, ring) + (fine - 0.5) * 0.35 + (medium - 0.5) * 0.45;
    float onPath = smoothstep(0.08, -0.08, edge);
    vec3 dirt = DIRT * _DirtTint * (0.93 + 0.07 * fine - 0.07 * max(edge, -1.2));
    vec3 color = mix(grass * (1.0 - _Rim * smoothstep(0.45, -0.1, edge)), dirt, onPath);

    float squareEdge = length(point) - 1.3 * _Pitch;
    float onSquare = smoothstep(0.04, -0.04, squareEdge);
    color = mix(color, mix(paving(point), PAVING * 1.12, smoothstep(-0.42, -0.34, squareEdge)), onSquare);

    // Snow lies thin wherever people walk.
    float snow = smoothstep(0.0, 0.03, _Snow * 1.1 - 0.1 - mottle) * (1.0 - 0.6 * max(onPath, onSquare));
    color = mix(color, _SnowTint * mix(vec3(0.87, 0.9, 0.94), vec3(0.97), smoothstep(0.3, 0.5, mottle)), snow);

    fragment = vec4(color * light(), 1.0);
}
