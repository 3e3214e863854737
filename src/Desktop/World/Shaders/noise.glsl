vec2 scatter(vec2 cell) {
    vec3 p = fract(cell.xyx * vec3(.1031, .103, .0973));
    p += dot(p, p.yzx + 33.33);
    return fract((p.xx + p.yz) * p.zy);
}

float valueNoise(vec2 p) {
    vec2 cell = floor(p), f = smoothstep(0., 1., fract(p));
    float near = mix(scatter(cell).x, scatter(cell + vec2(1, 0)).x, f.x);
    float far = mix(scatter(cell + vec2(0, 1)).x, scatter(cell + vec2(1, 1)).x, f.x);
    return mix(near, far, f.y);
}
