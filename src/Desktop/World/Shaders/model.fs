SMOOTH in vec3 corner, sunSpace;
flat in vec4 faceSky;
flat in vec3 faceSun, faceLift;
#ifndef NO_OWN
flat in vec3 faceOwn;
#endif
#ifndef BY_DAY
flat in vec3 faceLamp;
#endif
#ifndef NO_FROST
SMOOTH in vec4 frostCorner;
flat in vec4 faceFrost;
flat in vec4 faceBare;
flat in vec3 faceBareSun, faceGlint;
#endif
out vec4 pixel;

#ifdef SEEN_THROUGH
// The outline of the chosen building in the picture (see SeenThrough.cs): how far within each edge a pixel lies, in
// widths of the outline's soft rim.
uniform vec3 chosenEdge[8];

// An opacity below zero is that of something that covers the chosen building: see-through by so much over the
// chosen building, and whole elsewhere.
float opacity(float given) {
    if (given >= 0.) return given;
    float within = 1e6;
    for (int i = 0; i < 8; i++) within = min(within, dot(chosenEdge[i].xy, gl_FragCoord.xy) + chosenEdge[i].z);
    return mix(1., -given, smoothstep(-1., 1., within));
}
#else
float opacity(float given) {
    return given;
}
#endif

// The tint of the glaze, the cold light that its film gives, and the blue of rime.
const vec3 GLAZE = vec3(.93, .97, 1.), FILM = vec3(.006, .012, .016), RIME = vec3(.34, .64, .96);

void main() {
    vec3 base = faceSky.rgb * corner.x, lift = faceLift;
#ifndef NO_OWN
    base += faceOwn;
#endif
    vec3 sunlit = faceSun;
#ifdef OWN_FOR_LIFT
    bool ownLight = faceSun.x < 0.;
    base += ownLight ? faceLift : vec3(0);
    sunlit = ownLight ? vec3(0) : faceSun;
    lift = ownLight ? vec3(0) : faceLift;
#endif
#ifndef BY_DAY
    base += faceLamp * corner.y;
#endif
#ifndef NO_FROST
    float frost = faceFrost.x;
    if (frost > 0.) {
        // Ice over paint: a clear glaze through which the paint and its stripes show in their own colours, with a
        // faint film of ice in its grain that sparkles where it turns the sun towards the camera; rime that climbs the
        // foot of the walls in a ragged line, as high as a figure's knees, and gathers on them in a few crystals; and
        // snow in drifts on what is nearly flat, never on slopes and walls (roofs carry caps of their own). Lit panes,
        // flames and embers shine through it. The frosted paint is the paint times `over` and `added` on top, so the
        // light already worked out for the paint is turned into the light on the ice. A glaze tinted cold, or a film
        // bright enough to pale the paint's dark channels, greys the paint, and a frozen building would look disabled.
        vec3 at = frostCorner.xyz;
        float grain = frostCorner.w, up = faceFrost.y, rime, lying = 0.;
        // The crystals come from the grain of the corners, and only the drifts on broad tops need a pattern of their
        // own, which is the dearer.
        rime = max(1. - smoothstep(.04, .3, at.y + grain * .16 - .08), smoothstep(.8, .93, grain) * .55);
        rime *= 1. - smoothstep(.55, .9, up);
        if (up > .86) lying = smoothstep(.62, .7, valueNoise(at.xz * 2.6)) * smoothstep(.86, .97, up) * .9;
        if (faceFrost.z > 0.) {
            // A figure is a few dozen pixels tall at the usual zoom, and the rime of a wall's foot is lost on it: on a
            // figure it climbs from the feet to the knees in a ragged line and gathers in crystals on the lower body,
            // whose outline is frosted too, and only what is flat holds snow. Above the waist the figure keeps its
            // face and colours under the glaze. A figure is small on screen, so its crystals can afford a pattern of
            // their own.
            float fine = valueNoise(vec2(at.x + at.z, at.y) * 9.);
            float body = 1. - smoothstep(.35, .6, at.y);
            rime = max(1. - smoothstep(.26, .4, at.y + fine * .24 - .12), smoothstep(.6, .68, fine) * .7 * body);
            rime = max(rime, faceFrost.w * .4 * body);
            // Snow lies on it in whole flakes and clumps: a thin veil of white over its paint would turn a red cap pink.
            lying = up > .88 ? smoothstep(.88, .98, up) * smoothstep(.47, .51, valueNoise(at.xz * 4.)) * .95 : 0.;
        }
        float sparkle = .35 + 2.5 * smoothstep(.7, 1., grain);
        vec3 over = 1. - frost + frost * GLAZE * (1. - rime * .65) * (1. - lying);
        vec3 film = FILM * (.6 + .8 * grain) + mix(RIME, SNOW, .8) * rime * .65;
        vec3 added = frost * (film * (1. - lying) + SNOW * lying);
        vec3 bare = faceBare.rgb * corner.x + faceBare.a;
#ifndef BY_DAY
        bare += LAMPLIGHT * corner.y;
#endif
        base = base * over + added * bare;
        sunlit = sunlit * over + added * faceBareSun + faceGlint * sparkle;
    }
#endif
    sunlit *= .5 + .5 * corner.x;
    vec3 color = develop(max(base + sunlit * sunlight(sunSpace + lift), 0.));
    pixel = vec4(fogged(color, corner.z, gl_FragCoord.xy), opacity(faceSky.a));
}
