// A chunk of the map's ground: its layers, beaches, water and ether rifts, and the coast where the world ends.
#include "surface.glsl"
#include "map_land.glsl"

uniform sampler2D _Control, _Shore;
uniform vec2 _ChunkOrigin;
uniform vec3 _Sea;
uniform float _HalfExtent, _ShoreScale;

// The tiles over which two layers blend, the tiles by which their border strays, and the length of a stray.
uniform vec3 _Blend;

const float TILE = 2.0;
const float TEXELS = 18.0;
const int SAND = 6;
const vec2 TRACK_SPACING = vec2(27.0, 35.0);

const vec3 DIRT = vec3(0.69, 0.59, 0.39);
const vec3 SHALLOWS = vec3(0.42, 0.76, 0.76);
const vec3 WATER = vec3(0.25, 0.56, 0.71);
const vec3 DEPTHS = vec3(0.17, 0.42, 0.62);
const vec3 FOAM = vec3(0.93, 0.98, 0.96);
const vec3 ETHER = vec3(0.61, 0.42, 0.88);
const vec3 ETHER_GLOW = vec3(0.62, 0.98, 1.0);

vec3 layerAt(vec2 texel) {
    return LAYERS[int(texture(_Control, (texel + 0.5) / TEXELS).r * 255.0 + 0.5)];
}

// The four nearest tiles' layers, their borders pushed about so that no tile shows its square.
vec3 layers(vec2 texel, vec2 point, vec3 grain) {
    vec2 stray = vec2(noise(point / _Blend.z), grain.y) * 0.8 + grain.z * 0.2 - 0.5;
    vec2 place = texel - 0.5 + stray * 2.0 * _Blend.y;
    vec2 first = floor(place);
    vec2 share = smoothstep(0.5 - _Blend.x, 0.5 + _Blend.x, place - first);
    return mix(
        mix(layerAt(first), layerAt(first + vec2(1.0, 0.0)), share.x),
        mix(layerAt(first + vec2(0.0, 1.0)), layerAt(first + 1.0), share.x),
        share.y);
}

// Tiles past the coast, which wanders a little way outside the last tiles.
float offshore(vec2 point, vec3 grain) {
    vec2 outside = abs(point) - _HalfExtent;
    return (length(max(outside, 0.0)) + min(max(outside.x, outside.y), 0.0) - 1.0 - grain.x * 6.0 - grain.y * 1.5) / TILE;
}

// Cart tracks wander between the villages of the outer regions: a wide lattice, bent until it no longer looks like one.
vec3 tracked(vec3 ground, vec2 point, float region, vec3 grain) {
    vec2 bent = ASKEW * point + 3.2 * sin(point.yx * vec2(0.17, 0.13)) + (grain.x - 0.5) * 4.0;
    vec2 fromTrack = abs(fract(bent / TRACK_SPACING) - 0.5) * TRACK_SPACING;
    float away = min(fromTrack.x, fromTrack.y) + (grain.z - 0.5) * 0.22;
    float worn = (1.0 - smoothstep(1.2, 2.2, region)) * (0.6 + 0.4 * smoothstep(0.15, 0.5, grain.y));
    ground = mix(ground, ground * vec3(1.12, 1.02, 0.95), worn * (1.0 - smoothstep(0.3, 1.1, away)));
    return mix(ground, DIRT * (0.92 + 0.14 * grain.z), worn * (1.0 - smoothstep(0.26, 0.38, away)));
}

vec3 water(float depth, vec3 grain, float ripple) {
    vec3 color = mix(SHALLOWS, WATER, smoothstep(0.0, 0.7, depth));
    color = mix(color, DEPTHS, smoothstep(0.6, 2.6, depth + (grain.y - 0.5) * 0.6));
    color += 0.07 * smoothstep(0.78, 0.84, ripple);
    float surf = 1.0 - smoothstep(0.03, 0.07, depth);
    float wave = (1.0 - smoothstep(0.0, 0.035, abs(depth - 0.2))) * smoothstep(0.35, 0.6, grain.y);
    return mix(color, FOAM, max(surf * 0.8, wave * 0.45));
}

// Ether gives its own light: brightest along its banks, and in the veins that cross it.
vec3 ether(float depth, vec3 grain) {
    vec3 color = mix(ETHER * 1.1, ETHER * vec3(0.42, 0.32, 0.6), smoothstep(0.0, 1.5, depth));
    float vein = 1.0 - smoothstep(0.0, 0.07, abs(grain.y * 0.85 + grain.z * 0.15 - 0.5));
    return mix(color, ETHER_GLOW, max(exp(-depth * 7.0), vein * vein * 0.6));
}

void main() {
    vec2 point = vWorld.xz;
    vec2 texel = (point - _ChunkOrigin) / TILE + 1.5;
    vec3 grain = grainAt(point);
    float region = regionAt(point, grain);

    vec2 shore = texture(_Shore, texel / TEXELS).rg;
    float atSea = offshore(point, grain);
    float depth = max((shore.r * 255.0 - 128.0) / _ShoreScale + (grain.y - 0.5) * 0.25, atSea) + (grain.z - 0.5) * 0.08;
    float rift = smoothstep(0.0, 0.25, shore.g);

    // Only the green regions have beaches; further in, the banks are bare earth.
    vec3 ground = tracked(land(layers(texel, point, grain), region, grain), point, region, grain);
    vec3 bank = mix(LAYERS[SAND] * (0.95 + 0.08 * grain.z), ground * 0.75, smoothstep(3.2, 3.8, region));
    ground = mix(ground, bank, smoothstep(-0.06, 0.06, depth + 0.25 + 0.4 * grain.x));
    ground *= 1.0 - 0.16 * smoothstep(-0.16, -0.04, depth);

    vec3 lit = light();
    float ripple = noise(vec2(point.x - point.y, (point.x + point.y) * 3.5) * 0.55);
    vec3 liquid = mix(water(depth, grain, ripple) * lit, ether(max(depth, 0.0), grain), rift);
    vec3 color = ground * lit + ETHER * 0.7 * shore.g;
    color = mix(color, liquid, smoothstep(-0.02, 0.02, depth));
    fragment = vec4(mix(color, _Sea, smoothstep(1.5, 9.0, atSea)), 1.0);
}
