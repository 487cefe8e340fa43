// A number from 0 to 1 for each cell of a whole-numbered grid.
float hash(vec2 cell) {
    vec2 spread = fract(cell * vec2(0.3183099, 0.3678794) + vec2(0.71, 0.113)) * 50.0;
    return fract(spread.x * spread.y * (spread.x + spread.y));
}

// Smooth noise from 0 to 1, with features about one unit across.
float noise(vec2 point) {
    vec2 cell = floor(point);
    vec2 blend = smoothstep(0.0, 1.0, point - cell);
    return mix(
        mix(hash(cell), hash(cell + vec2(1.0, 0.0)), blend.x),
        mix(hash(cell + vec2(0.0, 1.0)), hash(cell + 1.0), blend.x),
        blend.y);
}
