in vec3 corner, sunSpace;
flat in vec4 faceSky;
flat in vec3 faceOwn, faceSun, faceLift;
#ifndef BY_DAY
flat in vec3 faceLamp;
#endif
#ifndef NO_FROST
in vec3 frostCorner;
flat in vec4 faceFrost, faceBare;
flat in vec3 faceBareSun, faceGlint;
#endif
out vec4 pixel;

const vec3 RIME = vec3(.34, .64, .96);

void main() {
    vec3 base = faceSky.rgb * corner.x + faceOwn;
#ifndef BY_DAY
    base += faceLamp * corner.y;
#endif
    vec3 sunlit = faceSun;
#ifndef NO_FROST
    // Ice over paint: a clear, cold glaze through which the colours still show, rime that climbs from the ground in
    // uneven crystals, and snow lying on tops and in drifts across the slopes. Flames and embers burn through it. The
    // frosted paint is the paint times `over` and `added` on top, so the light already worked out for the paint is
    // turned into the light on the ice.
    float frost = faceFrost.x, grain = frostCorner.x, rime = frostCorner.y;
    float lying = min(smoothstep(.4, .8, faceFrost.y) * frostCorner.z + smoothstep(.88, .97, faceFrost.y), 1.) * .92;
    vec3 over = 1. - frost + frost * vec3(.72, .9, 1.12) * (1. - rime * .8) * (1. - lying);
    vec3 added = frost * (mix(RIME * (.05 + .05 * grain), SNOW, rime * .8) * (1. - lying) + SNOW * lying);
    vec3 bare = faceBare.rgb * corner.x + faceBare.a;
#ifndef BY_DAY
    bare += LAMPLIGHT * faceFrost.z * corner.y;
#endif
    base = base * over + added * bare;
    sunlit = sunlit * over + added * faceBareSun + faceGlint;
#endif
    sunlit *= .5 + .5 * corner.x;
    vec3 color = develop(max(base + sunlit * sunlight(sunSpace + faceLift), 0.));
    pixel = vec4(fogged(color, corner.z, gl_FragCoord.xy), faceSky.a);
}
