// Rolling cloud, drawn small. uv is the point of the ground under the pixel.
uniform vec3 fogColor, billowColor, streakColor;

in vec2 uv;
out vec4 pixel;

const mat2 TWIST = mat2(1.6, 1.2, -1.2, 1.6);

float cloud(vec2 p) {
    vec2 wind = vec2(-1, .35) * time * mix(.03, .07, snowy);
    vec2 finer = TWIST * p, finest = TWIST * finer;
    return .55 * valueNoise(p + wind) + .3 * valueNoise(finer - wind.yx * 1.7) + .15 * valueNoise(finest + wind * 3.);
}

void main() {
    vec2 p = uv * .14;
    p += .22 * vec2(hills(p * 2. + time * .05), hills(p.yx * 2. - time * .04));
    float body = cloud(p);
    float sunSide = body - cloud(p + towardsSun.xz * .22);
    // A bank is lit pale on the side towards the sun and falls to the fog's deeper violet on the side turned from it.
    vec3 color = mix(fogColor, billowColor, smoothstep(.45, .8, body + sunSide * 1.2));
    color = mix(color, streakColor, .55 * smoothstep(.36, .75, cloud(p * vec2(.8, 1.1) + 31.)) * smoothstep(.3, .6, body));
    pixel = vec4(color * (1. + sunSide * mix(.9, .16, snowy)), body);
}
