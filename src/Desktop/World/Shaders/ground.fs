// SNOWY draws the ground of a snowy climate, whose snow hides the autumn leaves and the withered turf. IN_CLEAR_AIR draws
// a mild climate's ground in a picture whose every place of ground lies in the clear air and inside the warm ring
// before the night has begun to deepen, where the fog, the withered turf and the moon's greying come to nothing: the
// renderer asks Setting.ShowsClearGround, which must know where each of them ends.
uniform vec3 grass, moss, coldGround, coldPatches, earth, beach;

SMOOTH in vec3 world, sunSpace, ambient;
SMOOTH in vec4 field;
SMOOTH in float drifts;
flat in vec2 facet;
out vec4 pixel;

const vec3 FALLEN_LEAF = vec3(.78, .36, .06), MUD = vec3(.27, .2, .13), SNOW_SHADE = vec3(.5, .61, .86);
const vec3 MOONLIT_GROUND = vec3(.75, .9, 1.15), BRACKEN = vec3(.8, .46, .32), HEATHER = vec3(.27, .13, .18);

vec3 trodden(vec3 albedo, float worn) {
    vec3 bare = earth * (.95 + .055 * above(.86, worn));
    return mix(albedo * (1. - .22 * smoothstep(.1, .5, worn)), bare, above(.5, worn));
}

vec3 sandy(vec3 albedo, float inland) {
    vec3 sand = beach * mix(.78, 1., above(-.55, inland));
    return mix(sand, albedo, above(.8, inland));
}

// The snow ends in a bank, whose face shows where the ring's edge is turned to the camera.
vec3 underSnow(vec3 albedo, float beyond, float worn) {
    float turned = dot(normalize(world.xz - ringCentre.xz + .001), ahead.xz) * .75;
    float face = max(.07, .1 + turned * .34);
    vec3 snow = mix(coldGround, coldPatches, above(.3, field.z)) * mix(vec3(1), vec3(.76, .8, .9), above(.5, worn));
    snow *= mix(SNOW_SHADE, mix(vec3(.88, .92, 1), vec3(1), above(face + .4, beyond)), above(face, beyond));
    snow *= mix(vec3(.45, .72, .88), vec3(1), above(-.8, field.x));
    albedo = mix(albedo, MUD, smoothstep(-1.6, -.1, beyond) * .4) * (1. - .22 * above(-.1, beyond));
    return mix(albedo, snow, above(0., beyond));
}

// Snow lingers in hollows and in the shade of whatever stands, the more the farther from the fire.
vec3 lingering(vec3 albedo, float beyond, float grain, vec3 marks) {
    float drift = marks.r * .9 - marks.g * 2. - field.z * .8 + grain * .05 + beyond / max(warmRadius, 1.) * .8 - .2;
    vec3 snow = coldPatches * mix(SNOW_SHADE, vec3(.95), above(.07, drift));
    return mix(albedo * (1. - .14 * above(-.12, drift)), snow, above(0., drift));
}

// A few blades in some of the cells of a lattice that faces the camera, so that they stand upright on screen.
float blades() {
    vec2 p = screenAligned(world.xz) * vec2(1.25, .95);
    vec2 chance = scatter(floor(p)), local = fract(p) - vec2(.22, .05) - chance * vec2(.56, .6);
    float fanned = abs(abs(local.x) - (.07 + local.y * .42));
    float blade = min(abs(local.x), fanned + .012) + local.y * .11;
    return (1. - smoothstep(.02, .05, blade)) * smoothstep(0., .03, local.y) * step(.55, fract(chance.x * 37. + chance.y * 11.));
}

// Autumn leaves lie in drifts, and gather at the foot of whatever stands.
float leaves(float shade) {
    vec2 p = world.xz * 2.2, chance = scatter(floor(p)), local = fract(p) - .25 - chance * .5;
    float leaf = abs(local.x + local.y * (chance.x - .5) * 2.) + abs(local.y) * 1.2;
    float share = .3 * smoothstep(.2, .9, field.z) + .5 * smoothstep(0., .3, shade);
    return (1. - smoothstep(.16, .22, leaf)) * step(fract(chance.x * 23. + chance.y * 41.), share) * (.55 + .4 * chance.y);
}

// How the heath is tufted, from 0 in the hollows to 1 on the crowns of its tufts, and where dead heather grows in it.
// The tufts are of two sizes, on lattices turned apart, the finer warped by the larger, so that neither lines up; and
// where they begin rises and falls over a few strides, so that they crowd and run together into tussocks in one
// stretch and stand apart as small tufts in the next, where the heather keeps to the hollows between them.
// A clump is made of sprigs a hand across: where it begins is jittered from sprig to sprig, so that its edge is
// feathered, and each sprig is a shade of its own, for clumps filled in one flat colour read as stains on a cloth.
vec2 tussocks(float meadow, vec2 sprig) {
    vec2 p = world.xz;
    float coarse = valueNoise(p * .5 + 17.), fine = valueNoise(mat2(.8, -.6, .6, .8) * p * 2.3 + coarse * 1.3 + 5.);
    float crowding = clamp(drifts * .22 - meadow * .18 + .5, 0., 1.);
    float tufts = coarse * .55 + fine * .45 + (crowding - .5) * .3;
    float heather = smoothstep(.64, .7, fine * .8 + (1. - coarse) * .3 - crowding * .15 + (sprig.x - .5) * .14);
    return vec2(smoothstep(.41, .61, tufts), heather * mix(.45, 1., sprig.y));
}

// Cells a hand across, each with two chances of its own.
vec2 sprigs() {
    return scatter(floor(world.xz * 8.) + 71.);
}

// The withered ground beyond the thaw is not one flat straw: dead bracken lies over it in broad russet drifts, grass
// that has not yet died keeps a dun olive in the hollows, and the straw between them is paler on the rises. Between
// the drifts it is tussocky, bleached on the tufts and darker between them, with clumps of dead heather, so that no
// stretch of it reads as one flat field. Before the fire is first lit this is all the ground there is.
vec3 heath(float meadow, float grain, vec2 tufted) {
    vec3 straw = coldGround * mix(.9, 1.08, smoothstep(.1, .7, meadow));
    vec3 ground = mix(straw, coldGround * BRACKEN, smoothstep(.3, .6, drifts + grain * .1) * .85);
    ground = mix(ground, mix(coldGround, grass, .55) * .9, smoothstep(-.1, -.55, meadow) * .85);
    return mix(ground * mix(.82, 1.1, tufted.x), HEATHER, tufted.y * .7);
}

// Green within the warm ring; outside it, withered and rimed with frost, most of all along the ring, to mark it. Under
// snow the ground is grass: what lies on it is drawn by underSnow.
vec3 turf(float beyond, float grain, float shade) {
    float tuft = blades();
    float meadow = field.z + grain * .06;
    vec2 sprig = sprigs(), tufted = tussocks(meadow, sprig);
    vec3 green = mix(grass, moss, .6 * smoothstep(-.6, .8, meadow) + .16 * above(.25, meadow) + .2 * above(.7, meadow));
    green *= mix(vec3(.86, .92, .95), vec3(1), above(-.5, meadow));
    // The lawn grows in tussocks too, lighter on their crowns and in clumps of a deeper green, and its sprigs are each
    // a shade of their own, for an even green read as a bare field.
    green *= mix(.92, 1.06, tufted.x) * mix(vec3(1), vec3(.8, .9, .78), tufted.y * .8) * (.96 + .08 * sprig.x);
    // Where bracken lies beyond the ring, the grass within it grows lusher, in patches of a deeper green.
    green *= mix(vec3(1), vec3(.8, .9, .8), smoothstep(.3, .65, drifts + grain * .1) * .75);
#ifdef SNOWY
    return green * (1. - .2 * tuft);
#else
    green = mix(green, FALLEN_LEAF, leaves(shade));
#ifdef IN_CLEAR_AIR
    return green * (1. - .2 * tuft);
#else
    // Nothing withers while beyond is under -.37; the grain moves it by .03 at most.
    // On the rises the rime lies on the tufts and leaves the hollows between them dark, for a sheet of it read as mist.
    // It is hoar, sprig by sprig, thickest on the crowns and feathered at their edges.
    float hoar = smoothstep(.1, .5, tufted.x - (sprig.y - .5) * .5) * mix(.5, 1., sprig.x);
    float rises = .75 * smoothstep(0., .9, field.z + grain * .08) * hoar;
    float rime = max(rises, (.7 - .7 * smoothstep(0., 1.3 + field.z * .7 + grain * .3, beyond)) * mix(.7, 1., sprig.y));
    vec3 withered = mix(heath(meadow, grain, tufted), coldPatches, rime * .8);
    withered = mix(withered, mix(coldGround * .62, SNOW, smoothstep(.25, .45, rime)), tuft * .5);
    return mix(green * (1. - .2 * tuft), withered, .14 * above(-.35, beyond) + .86 * above(0., beyond));
#endif
#endif
}

void main() {
    vec3 marks = marksAt(world.xz);
    float grain = sin(world.x * 3.1 + 2. * sin(world.z * 2.3)) * sin(world.z * 3.7 + 2. * sin(world.x * 1.9));
    float worn = marks.g * (1. + .26 * grain + .12 * field.z), beyond = field.y + grain * .03;

    vec3 albedo = sandy(trodden(turf(beyond, grain, marks.r), worn), field.x + grain * .05 + field.z * .45 * smoothstep(0., .5, field.x));
#ifdef SNOWY
    albedo = underSnow(lingering(albedo, beyond, grain, marks), beyond, worn);
#endif
    albedo *= facet.x * (1. - marks.r * vec3(.5, .42, .28));
    // Where neither the fire nor a lamp reaches, the moon leaves the grass and the earth little of their colour; in the
    // fire's pool the dark still takes a little of it. Both pools keep the ground's colour only as far as their light
    // is strong (the square of their warmth, as the light itself), or their faint rims lie over the night in a dull
    // brown.
#ifndef IN_CLEAR_AIR
    float warmth = fireWarmth(world), moonlit = deepNight * max(1. - smoothstep(0., .5, warmth * warmth), .2);
    moonlit *= 1. - smoothstep(.1, .6, marks.b * marks.b);
    albedo = mix(albedo, dot(albedo, vec3(.3, .55, .15)) * MOONLIT_GROUND, moonlit * .6);
#endif

    vec3 light = ambient + sunColor * facet.y * sunlight(sunSpace) + LAMPLIGHT * night * marks.b * marks.b;
#ifdef IN_CLEAR_AIR
    pixel = vec4(develop(albedo * light), 1);
#else
    pixel = vec4(fogged(develop(albedo * light), fogDepth(world), gl_FragCoord.xy), 1);
#endif
}
