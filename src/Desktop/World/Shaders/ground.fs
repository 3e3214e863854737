uniform vec3 grass, moss, coldGround, coldPatches, earth, beach, viewDirection;

in vec3 world, sunSpace, ambient;
in vec4 field;
flat in vec2 facet;
out vec4 pixel;

const vec3 MUD = vec3(.27, .2, .13), SNOW_SHADE = vec3(.5, .61, .86);

vec3 trodden(vec3 albedo, float worn) {
    vec3 bare = earth * (.95 + .055 * above(.86, worn));
    return mix(albedo * (1. - .22 * smoothstep(.1, .5, worn)), bare, above(.5, worn));
}

vec3 sandy(vec3 albedo, float inland) {
    vec3 sand = beach * mix(.62, 1., smoothstep(-.85, -.35, inland));
    return mix(sand, albedo, above(1.1, inland));
}

// The snow ends in a bank, whose face shows where the ring's edge is turned to the camera.
vec3 underSnow(vec3 albedo, float beyond, float worn) {
    float turned = dot(normalize(world.xz - ringCentre.xz + .001), viewDirection.xz);
    float face = max(.07, .1 + turned * .34);
    vec3 snow = mix(coldGround, coldPatches, above(.3, field.z)) * mix(vec3(1), vec3(.76, .8, .9), above(.5, worn));
    snow *= mix(SNOW_SHADE, mix(vec3(.88, .92, 1), vec3(1), above(face + .4, beyond)), above(face, beyond));
    snow *= mix(SNOW_SHADE, vec3(1), above(-.55, field.x));
    albedo = mix(albedo, MUD, smoothstep(-1.6, -.1, beyond) * .4) * (1. - .22 * above(-.1, beyond));
    return mix(albedo, snow, above(0., beyond));
}

void main() {
    vec3 marks = marksAt(world.xz);
    float grain = sin(world.x * 3.1 + 2. * sin(world.z * 2.3)) * sin(world.z * 3.7 + 2. * sin(world.x * 1.9));
    float worn = marks.g * (1. + .2 * grain), beyond = field.y + grain * .09;

    vec3 albedo = mix(grass, moss, .55 * smoothstep(-.6, .8, field.z) + .14 * above(.25, field.z + grain * .1));
    vec3 withered = mix(coldGround, coldPatches, .35 * above(-.05, field.z + grain * .16) + .45 * above(.42, field.z + grain * .22));
    albedo = mix(albedo, withered, (1. - snowy) * (.3 * above(-.45, beyond) + .7 * above(0., beyond)));
    albedo = sandy(trodden(albedo, worn), field.x + grain * .12 + field.z * .45 * step(0., field.x));
    if (snowy > 0.) albedo = underSnow(albedo, beyond, worn);
    albedo *= facet.x * (1. - marks.r * vec3(.5, .42, .28));

    vec3 light = ambient + sunColor * facet.y * sunlight(sunSpace) + LAMPLIGHT * night * marks.b * marks.b;
    pixel = vec4(fogged(develop(albedo * light), fogDepth(world), gl_FragCoord.xy), 1);
}
