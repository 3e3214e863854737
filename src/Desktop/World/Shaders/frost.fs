// Ice that grows over the window from its edges. uv runs from -1 to 1; color.a says how far it has grown.
in vec2 uv;
in vec4 color;
out vec4 pixel;

// The distance to the nearest crack between crystals, and the shade of the crystal.
vec2 crystals(vec2 p) {
    float nearest = 8., second = 8., shade = 0.;
    for (int y = -1; y <= 1; y++)
        for (int x = -1; x <= 1; x++) {
            vec2 cell = floor(p) + vec2(x, y), seed = scatter(cell);
            float away = distance(p, cell + seed);
            second = min(second, max(away, nearest));
            if (away < nearest) shade = seed.x;
            nearest = min(nearest, away);
        }
    return vec2(second - nearest, shade);
}

void main() {
    // Frost grows in from the frame as far on every side, measured in halves of the window's shorter side (in halves
    // of each side's own length it would reach nearly twice as deep into the long sides), and at its fullest leaves
    // four fifths of that half clear, so that what lies near the edges of the view still reads through its thin rim.
    vec2 halves = vec2(pixelSize.y / pixelSize.x, 1), p = uv * halves;
    vec2 edge = max(1. - (1. - abs(uv)) * halves / min(halves.x, halves.y), 0.), corner = edge * edge * edge * edge;
    vec2 ice = crystals(p * 11.);
    float outward = sqrt(sqrt(corner.x + corner.y)) + (valueNoise(p * 4.) - .5) * .16 + (ice.y - .5) * .09;
    float cover = smoothstep(0., .42, outward - mix(1.35, .8, color.a));
    float crack = 1. - smoothstep(0., .09, ice.x);
    float alpha = min(1., cover * (.66 + .2 * ice.y) + crack * sqrt(cover) * .3) + .05 * color.a * (1. - cover);
    vec3 tone = mix(vec3(.62, .82, .97), vec3(.96, .99, 1), max(crack, cover * ice.y));
    pixel = vec4(tone * alpha, alpha);
}
