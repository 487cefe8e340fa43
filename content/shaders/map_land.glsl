// The colours of the map's land, shared by the flat ground and the ridges that rise from it.
#include "noise.glsl"

// The radius at which each inner region begins, outermost first.
uniform vec4 _Rings[5];
uniform float _RingCount;

// Outskirts, plains, woods, hills, withered land, heart, sand and rock.
const vec3 LAYERS[8] = vec3[](
    vec3(0.47, 0.63, 0.30), vec3(0.64, 0.62, 0.33), vec3(0.26, 0.46, 0.26), vec3(0.53, 0.53, 0.36),
    vec3(0.53, 0.45, 0.40), vec3(0.43, 0.37, 0.53), vec3(0.84, 0.76, 0.54), vec3(0.56, 0.55, 0.56));

const float REGION_BLEND = 9.0;

// Noise is turned off the axes, so that it never lines up with the tiles.
const mat2 ASKEW = mat2(0.8, -0.6, 0.6, 0.8);

// Broad, medium and fine noise.
vec3 grainAt(vec2 point) {
    return vec3(noise(ASKEW * point * 0.085), noise(point * ASKEW * 0.31), noise(ASKEW * point * 1.3));
}

// The region, from 0 for the outermost, with a fraction where one fades into the next.
float regionAt(vec2 point, vec3 grain) {
    float fromCentre = length(point) + (grain.x - 0.5) * 9.0 + (grain.y - 0.5) * 4.0;
    float region = 0.0;
    for (int i = 0; i < 5; i++)
        region += step(float(i) + 0.5, _RingCount) * smoothstep(-REGION_BLEND, REGION_BLEND, _Rings[i].x - fromCentre);
    return region;
}

// A layer's colour, drawn toward that of the regions around it and broken up by lush and dry patches.
vec3 land(vec3 layer, float region, vec3 grain) {
    vec3 color = mix(layer, mix(LAYERS[int(region)], LAYERS[int(region) + 1], fract(region)), 0.45);
    float mottle = dot(grain, vec3(0.52, 0.36, 0.12));
    color *= 0.86 + 0.2 * mottle + 0.06 * smoothstep(0.37, 0.41, mottle);
    float dry = smoothstep(0.6, 0.66, dot(grain, vec3(0.42, 0.46, 0.12)));
    return color * mix(vec3(1.0), vec3(1.14, 1.05, 1.0), dry);
}
