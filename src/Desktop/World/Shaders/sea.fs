// IN_CLEAR_AIR draws the sea in a picture whose every place of sea lies in the clear air, where the fog comes to
// nothing: the renderer asks Setting.ShowsClearAir, which must know where it ends.
uniform vec3 shallows, deep;

SMOOTH in vec3 world, sunSpace, ambient;
SMOOTH in vec4 field;
flat in vec2 facet;
out vec4 pixel;

// Short pale crests that come and go, level on screen.
float wavelets() {
    vec2 p = screenAligned(world.xz) * vec2(.55, .9) + vec2(time * .03, 0);
    vec2 chance = scatter(floor(p)), local = fract(p) - .3 - chance * .4;
    float life = sin(time * .8 + chance.x * 40.);
    float crest = abs(local.y + .025 * cos(local.x * 22.)) + local.x * local.x * .5;
    return 1. - smoothstep(0., .02, crest - life * .04 + .012);
}

void main() {
    vec3 marks = marksAt(world.xz);
    float depth = field.x, ripple = field.w, swell = depth + ripple * .07;

    vec3 albedo = mix(shallows, deep, smoothstep(0., 1., sqrt(max(depth, 0.) / 3.2))) * facet.x * facet.x;
    albedo = mix(albedo, shallows, marks.r * .8);
    // Breakers thin out and part along their length.
    float surf = above(.9 + field.z * .16, sin(swell * 9. + time * 1.4)) * (1. - smoothstep(.3, 1.3, depth));
    float foam = max(max(1. - smoothstep(.1, .115, swell), surf * .7), .7 * above(.62, marks.r + ripple * .14));
    albedo = mix(albedo, SNOW, foam) + shallows * .1 * smoothstep(.3, .9, ripple) + .1 * wavelets() * smoothstep(.6, 1.4, depth);

    vec3 light = ambient + sunColor * towardsSun.y * (.5 + .5 * sunlight(sunSpace)) + LAMPLIGHT * night * marks.b * marks.b;
#ifdef IN_CLEAR_AIR
    pixel = vec4(develop(albedo * light), 1);
#else
    pixel = vec4(fogged(develop(albedo * light), fogDepth(world), gl_FragCoord.xy), 1);
#endif
}
