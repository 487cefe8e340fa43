// Mountains: scree at the foot, the region's cover on the ledges, faceted rock in strata, and snow on the peaks.
#include "surface.glsl"
#include "map_land.glsl"

uniform vec3 towardSun;

// The heights of the foot and of the snow line, then how upright a normal is where the cover begins and where it is whole.
uniform vec4 _Bands;

const int ROCK = 7;
const vec3 SNOW = vec3(0.86, 0.89, 0.96);

void main() {
    vec3 grain = grainAt(vWorld.xz);
    float height = vWorld.y + (grain.z - 0.5) * 0.4;
    vec3 facet = normalize(cross(dFdy(vWorld), dFdx(vWorld)));
    vec3 normal = normalize(facet * 2.0 + vNormal);

    vec3 cover = land(LAYERS[int(vUv.x + 0.5)], regionAt(vWorld.xz, grain), grain);
    float strata = smoothstep(0.3, 0.5, abs(fract(height * 0.55 + grain.y * 0.7) - 0.5) * 2.0);
    vec3 rock = mix(LAYERS[ROCK], cover, 0.12) * (0.82 + 0.04 * height + 0.06 * strata);
    vec3 color = mix(mix(rock, cover, 0.45), rock, smoothstep(0.0, _Bands.x, height));

    float onLedge = smoothstep(_Bands.z, _Bands.w, normal.y) * step(_Bands.x, height) * (1.0 - smoothstep(3.5, 4.5, height));
    color = mix(color, cover * 0.92, onLedge);
    color = mix(color, SNOW, smoothstep(-0.1, 0.1, height + 2.0 * facet.y + grain.y - _Bands.y));

    // Ridges cast no shadows, so the sun is made to graze them and their far side is darkened by hand.
    float sun = dot(normal, normalize(towardSun + vec3(0.0, 0.0, 0.55)));
    vec3 shade = mix(vec3(0.74, 0.78, 0.92), vec3(1.0), smoothstep(-0.2, 0.5, sun));
    fragment = vec4(color * (vAmbient * shade + sunColor * max(sun, 0.0) * 1.15), 1.0);
}
