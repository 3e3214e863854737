SMOOTH out vec3 world, sunSpace, ambient;
SMOOTH out vec4 field; // metres inland or deep, metres beyond the thaw, patchiness, ripple
flat out vec2 facet; // brightness, share of the sun
SMOOTH out float drifts; // where dead bracken lies on the withered heath

void main() {
    world = toWorld(position);
    vec2 ground = world.xz;
    // The hills move the ring's edge by 1.35 times the least of .55 and .15 of its radius at most (Setting.ShowsClearGround).
    float beyond = distance(ground, ringCentre.xz) - warmRadius + (hills(ground * .7) + .35 * hills(ground * 2.1)) * min(.55, warmRadius * .15);
    field = vec4(traits.y, beyond, hills(ground * .42) * .75 + hills(ground * 1.3) * .3, hills(ground * .9 + time * .5));
    drifts = hills(ground * .3 + vec2(3.1, 7.4)) + .35 * hills(ground * .8 + vec2(5.2, 1.3));
    facet = vec2(paint.r * paint.r, max(dot(faceNormal, towardsSun), 0.));
    ambient = ambientLight(world, vec3(0, 1, 0));
    sunSpace = toSunSpace(world, vec3(0, .5, 0));
    gl_Position = camera * vec4(world, 1);
}
