// Mountains: the region's cover on foot and ledges, faceted rock above it, and snow on the peaks.
#include "surface.glsl"
#include "map_land.glsl"

uniform vec3 towardSun;

// The heights of the foot and of the snow line, then how upright a normal is where the cover begins and where it is whole.
uniform vec4 _Bands;

const int ROCK = 7;
const vec3 SNOW = vec3(0.93, 0.95, 1.0);

void main() {
    vec3 grain = grainAt(vWorld.xz);
    float height = vWorld.y + (grain.z - 0.5) * 0.4;
    vec3 slope = normalize(vNormal);
    vec3 facet = normalize(cross(dFdy(vWorld), dFdx(vWorld)));

    vec3 cover = land(LAYERS[int(vUv.x + 0.5)], regionAt(vWorld.xz, grain), grain);
    vec3 rock = mix(LAYERS[ROCK], cover, 0.2) * (0.8 + 0.035 * height + 0.1 * grain.y);
    float onFoot = 1.0 - smoothstep(0.1, _Bands.x, vWorld.y);
    float onLedge = smoothstep(_Bands.z, _Bands.w, slope.y) * (1.0 - smoothstep(3.0, 5.0, height));
    vec3 color = mix(rock, cover, max(onFoot, onLedge));
    color = mix(color, SNOW, smoothstep(-0.15, 0.15, height + 2.2 * facet.y + grain.y - _Bands.y));

    // The foot is lit as smoothly as the ground that it joins.
    vec3 normal = normalize(mix(facet, slope, 0.25 + 0.75 * onFoot));
    fragment = vec4(color * (vAmbient + sunColor * max(dot(normal, towardSun), 0.0)), 1.0);
}
