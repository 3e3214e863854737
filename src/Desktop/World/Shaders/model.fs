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
// What the meshes and the instance of a version never carry reaches the frost as what it is, nought, or as what it
// cannot rise above, so that the compiler leaves out what asks for it: this driver works out every branch of the ice
// in every pixel, whichever a pixel takes. A building's mark of the figure is never above nought, and without faces
// that lie loose its last number is nought (on a figure, it is the turn from the camera).
#if defined(NO_FIGURE) && defined(NO_LOOSE)
#define faceFrost vec4(faceFrost.xy, -abs(faceFrost.z), 0.)
#elif defined(NO_FIGURE)
#define faceFrost vec4(faceFrost.xy, -abs(faceFrost.z), faceFrost.w)
#endif
#ifdef NO_RIMED
const float frostRime = 0.;
#else
SMOOTH in float frostRime;
#endif
flat in vec4 faceBare;
flat in vec3 faceBareSun, faceGlint, faceSheen;
flat in vec4 faceLie;
#ifdef FROST_STEPS_AT_CORNERS
flat in vec4 faceStep;
#endif
#endif
out vec4 pixel;

// A frozen building's faces that never take sheets of ice or drifts of snow may be drawn apart, by a version that
// leaves both out (see ModelShaders.DrawsFacesApart).
#ifdef UNSHEETED_FACES
const bool SHEETS = false;
#else
const bool SHEETS = true;
#endif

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

// The tint of the glaze, the cold light that its film gives, the blue of rime, and those of clear ice, deep and thin.
const vec3 GLAZE = vec3(.93, .97, 1.), FILM = vec3(.006, .012, .016), RIME = vec3(.3, .66, .94);
const vec3 ICE = vec3(.18, .5, .82), PALE_ICE = vec3(.36, .72, .9), LUMA = vec3(.2126, .7152, .0722);

// Four numbers for a cell of a grid from one hash: where its point is shaken to, and the size and the length of what
// lies about it.
vec4 scatter4(vec2 cell) {
    vec4 p = fract(cell.xyxy * vec4(.1031, .103, .0973, .1099));
    p += dot(p, p.wzxy + 33.33);
    return fract((p.xxyz + p.yzzw) * p.zywx);
}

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
    // How far across the face the pixel reaches, and how the face falls. Without the corners' word for them, they come
    // from how the face's place changes across the pixel, taken here where every pixel of the face is worked out alike.
#ifdef FROST_STEPS_AT_CORNERS
    float footprint = faceStep.w;
#else
    vec3 stepX = dFdx(frostCorner.xyz), stepY = dFdy(frostCorner.xyz);
    float footprint = max(length(stepX), length(stepY));
#endif

    if (frost > 0.) {
        // Ice over paint: a clear glaze through which the paint and its stripes show in their own colours, with a
        // faint film of ice in its grain that sparkles where it turns the sun towards the camera; rime that climbs the
        // foot of the walls in ragged tongues, from a figure's knees to its waist, and gathers on them in a few
        // crystals; a frosted glaze of ice where the walls are sheltered; sheets of clear blue ice running down the
        // slopes of the roofs, with a white rim; and snow in drifts on what is nearly flat, never on slopes and walls
        // (roofs carry caps of their own). Lit panes, flames and embers shine through it. The frosted paint is the
        // paint times `over` and `added` on top, so the light already worked out for the paint is turned into the
        // light on the ice. A glaze tinted cold, or a film bright enough
        // to pale the paint's dark channels, greys the paint, and a frozen building would look disabled; rime and snow
        // as white as the ground of the second chapter, and no more, left it looking like a plain one there.
        vec3 at = frostCorner.xyz;
        float grain = frostCorner.w, up = faceFrost.y, rime, lying, sheet = 0., rim = 0., shine = 0., deep = 0.;
        float white = .15, thick = .85, loose = 0.;
        if (faceFrost.z > 0.) {
            // A figure is a few dozen pixels tall at the usual zoom, and the rime of a wall's foot is lost on it: on a
            // figure it climbs from the feet to the knees in a ragged line and gathers in crystals on the lower body,
            // whose outline is frosted too, and only what is flat holds snow. Above the waist the figure keeps its
            // face and colours under the glaze. A figure is small on screen, so its crystals can afford a pattern of
            // their own, and its rime is nearly white.
            float fine = valueNoise(vec2(at.x + at.z, at.y) * 9.);
            float body = 1. - smoothstep(.35, .6, at.y);
            rime = max(1. - smoothstep(.26, .4, at.y + fine * .24 - .12), smoothstep(.6, .68, fine) * .7 * body);
            rime = max(rime, faceFrost.w * .4 * body);
            // Snow lies on it in whole flakes and clumps: a thin veil of white over its paint would turn a red cap pink.
            lying = up > .88 ? smoothstep(.88, .98, up) * smoothstep(.47, .51, valueNoise(at.xz * 4.)) * .95 : 0.;
            white = .8;
            thick = .65;
        } else {
            // The crystals come from the grain of the corners; the tongues, the sheets and the drifts on broad tops
            // need patterns of their own, which are dearer. A sheet's pattern is fine enough that every roof shows
            // about as much of its paint: a coarser one iced one roof over and left the next bare. It is laid over the
            // ground's plan alone: shifted with the height too, it broke at every row of shingles into stripes.
            // What lies loose, a log, a board or a lump of coal, takes neither the rime of a wall nor sheets larger than
            // itself nor drifts, which turned a woodpile, a bed's frame or a heap of coal into a white lump: frost
            // gathers on what it turns up in crusts of hoar, a hand across with feathered edges, and leaves its sides
            // nearly bare, so that the wood and the coal show as they are. A fine scatter of blue flecks over tops and
            // sides alike read close up as grit. By night the hoar mirrors the sky as clear ice does, or it was lost.
            // Its hoar takes the place of the rime of a wall, whose patterns only what stands pays for.
            loose = faceFrost.w;
            float hem = frostRime;
            // A pixel takes one of the rime of a hem, the hoar of what lies loose and the rime and glaze of a wall, and
            // the drifts only where it lies nearly flat, where no wall's glaze lies: this driver works out every branch
            // in every pixel, so they share their value noises, each looked up where the branch that the pixel takes
            // would look it up.
#if defined(HEMMED_FACES)
            // Drawn apart, every triangle of the version's has rime at a corner, and so all over it.
            const bool hemmed = true, liesLoose = false;
#elif defined(LOOSE_FACES)
            // Drawn apart, every triangle of the version's lies loose and has no rime.
            const bool hemmed = false, liesLoose = true;
#else
            bool hemmed = hem > 0., liesLoose = !hemmed && loose > 0.;
#endif
            float firstNoise = valueNoise(
                hemmed ? vec2(at.x - at.z, at.y) * 7. + vec2(at.x + at.z) * 2.3
                : liesLoose ? at.xz * 8. + at.y * 6.
                : vec2((at.x - at.z) * 3.1, at.y * .9)
            );
            float secondNoise = valueNoise(
                liesLoose ? at.xz * 27. + at.y * 19. : vec2(at.x + at.z, at.y) * 4.7 + 3.1
            );
            float thirdNoise = valueNoise(up > .86 ? at.xz * 2.6 : vec2((at.x + at.z) * 5.5, at.y * 1.3) + 7.1);
            if (hemmed) {
                // A shingle gathers rime along its lower edge, where what runs down it freezes, with a frayed upper
                // edge, and under it a frosted sheen that thins towards the row above, through which the paint shows:
                // sheets of ice running down the slope across the rows stood on a roof as the teeth of a comb.
                float fray = firstNoise;
                // Farther out than the nearest zooms the lip is thinner than a pixel, and drawn as sharp and as white
                // as close up it drew a thin white line along every row, which read as a fault of the drawing: there
                // it is softer, a little wider and a deeper blue than rime's, as strong as close up, past the blue of
                // rime away from white. Fainter and the blue of rime, it met a red roof's paint in a pink that read as
                // a tint along every row. Close up it keeps to the shingle's lowest fifth, and the timber shows.
                float thin = smoothstep(.016, .028, footprint);
                rime = smoothstep(.82 - .16 * thin, .92 + .04 * thin, hem + (fray - .5) * .24) * .92;
                rime = max(rime, smoothstep(.3, 1., hem) * (.05 + .08 * grain));
                white = (.2 + .5 * smoothstep(.88, 1., hem)) * (1. - thin) - .3 * thin;
            } else if (liesLoose) {
                float patches = firstNoise, feather = secondNoise;
                float sparse = .86 - .4 * smoothstep(.55, .95, up), lie = patches * .7 + feather * .3;
                rime = smoothstep(sparse, sparse + .1, lie) * (.82 + .18 * feather);
                white = .5;
            } else {
                // The tongues reach no higher than .91.
                rime = 0.;
                if (at.y < .91) {
                    float tongues = firstNoise;
                    float reach = .36 + .55 * tongues * tongues;
                    // Above the foot it lies in patches, between which the paint shows, and thins towards the tips of
                    // its tongues: a whole coat turned whatever stands low, a woodpile or a heap of coal, into a white
                    // lump.
                    float patches = smoothstep(.42, .64, secondNoise);
                    float coat = max(1. - smoothstep(.02, .07, at.y), patches * (1. - .4 * smoothstep(.1, reach, at.y)));
                    // Its crystals gather on the tongues and the paint between them, and no higher: scattered up
                    // the whole wall they lay on dark timber as pale blots, frost that read as ice.
                    float below = 1. - smoothstep(reach - .14, reach, at.y + grain * .08);
                    float crystals = smoothstep(.8, .93, grain) * .6 * (1. - smoothstep(reach, reach + .15, at.y));
                    rime = max(coat * below, crystals);
                }
                rime *= faceLie.z;
                // Up the walls ice gathers where they are sheltered, under the eaves, in the corners and round the
                // frames and sills, in a frosted glaze with feathered edges that runs a little downwards, thickest
                // where the shelter is deepest, and the open face between keeps only the clear glaze. Small sheets
                // standing in the walls, blue with a white rim, sat on doors and the fronts of chimneys like stickers.
                // The shelter sets where the coat lies, and the noise only frays its edge: cut out of the noise
                // wherever it rose over a level that the shelter set, the glaze lay in blots, and dark timber read
                // dappled close up. The weather comes from the side at the camera's right: there the coat climbs out
                // of shallower shelter, and on the other sides it keeps to deeper shelter, under the eaves and in the
                // corners, so that a gable or a doorway under a broad roof shows its timber below a band of glaze
                // where the whole of it was once coated.
                if (abs(up) < .35) {
                    float lee = -faceFrost.z, windward = .1 * (1. - lee);
                    // It keeps to shelter deeper than what any wall under a roof has: laid wherever the sky was a
                    // little hidden, it frosted half the timber of a longhouse, a hunting lodge's gable and the wall
                    // under a canteen's awning.
                    float least = .115 + .03 * lee - windward;
                    float sheltered = smoothstep(least, least + .2 + .005 * lee, 1. - corner.x);
                    float runs = thirdNoise;
                    float hoar = valueNoise(vec2(at.x - at.z, at.y) * 13.);
                    float lie = sheltered * .9 + (runs - .5) * .25 + (hoar - .5) * .15;
                    float crust = smoothstep(.6, .68, lie) * (.8 + .2 * hoar);
                    sheet = crust * faceLie.w * (1. - rime);
                }
            }
            float slope = faceLie.x, level = faceLie.y;
            if (hem == 0. && (slope > 0. || level > 0.)) {
                // On a roof, and between the drifts on what is flat, a sheet lies round each point of a shaken grid
                // over the ground's plan, ragged at its edge, so that every roof, large or small, is iced by about as
                // much: a cut through smooth noise iced one roof a third over and left the next nearly bare. The grid
                // is bent, and each of its sheets has a size and a length of its own, some none, some so large that
                // they run into their neighbours: with the grid straight and the sheets alike, the roofs at the usual
                // zoom wore a pattern of blue dots. On a slope the sheets run downhill, as the water that fed them
                // ran: there the plan is turned to the slope's fall (`fallOf`), and squeezed along it. Each has a streak
                // of shine across it.
                // What lies level on the ground, a bed, a pond or a deck, takes smaller sheets than a roof, as clear:
                // with as many, close up, it turned white from end to end, and with as many but fainter it lay under a
                // pale film, as a tint and not as ice. Where a sheet lies less, it is smaller, not thinner. Sheets do
                // not lie on the slopes of what stands knee-high, and fewer on its tops: a sheet is larger than a log or
                // a lump of coal, and under them a woodpile or a heap of coal turned to a lump of ice.
                float raised = 1. - smoothstep(.1, .18, at.y) * (1. - smoothstep(.45, .65, at.y));
                float onLevel = level * (.75 - .3 * (1. - raised)) * (.7 + .3 * smoothstep(.1, .3, at.y));
                float lies = mix(max(slope * raised, onLevel), level * .3, loose);
                // A sheet smaller than a twentieth of the grid is none, and its pattern is not worked out; nor is it
                // for the faces that never take one, drawn apart.
                float size = .29 * sqrt(lies);
                if (SHEETS && size >= .05) {
#ifdef FROST_STEPS_AT_CORNERS
                    vec3 fallen = faceStep.xyz;
#else
                    vec3 fallen = fallOf(cross(stepX, stepY));
#endif
                    vec2 fall = fallen.xy;
                    float steep = fallen.z;
                    vec2 plan = mix(at.xz, vec2(dot(at.xz, fall) * .8, dot(at.xz, vec2(-fall.y, fall.x))), steep);
                    vec2 p = plan * 2.2, from = vec2(9), bend = plan * .9;
                    p += (vec2(valueNoise(bend), valueNoise(bend + 5.3)) - .5) * 1.1;
                    vec2 cell = floor(p);
                    float nearest = 9., grown = 1.;
                    for (int i = -1; i <= 1; i++)
                        for (int j = -1; j <= 1; j++) {
                            vec2 other = cell + vec2(i, j);
                            vec4 own = scatter4(other);
                            vec2 off = p - other - .5 - (own.xy - .5) * .9;
                            // Each turns a little off the fall, at most a quarter of a right angle (its sine and cosine
                            // near enough by their first terms), or side by side they lay as strokes of a hatching.
                            float s = (fract((own.x + own.w) * 5.7) - .5) * .8 * steep, c = 1. - .5 * s * s;
                            off = vec2(off.x * c - off.y * s, off.x * s + off.y * c);
                            float reach = length(off * vec2(mix(1., .6, steep * own.w), 1)) / (.5 + own.z);
                            if (reach < nearest) {
                                nearest = reach;
                                from = off;
                                grown = .5 + own.z;
                            }
                        }
                    float edge = nearest + (valueNoise(plan * 4.) - .5) * .3 + (valueNoise(plan * 12.) - .5) * .1;
                    // The rim and the streak of shine are thinner than a pixel where the roof is small on screen: drawn
                    // as sharp there, every sheet's rim and streak broke into thin lines, and a roof of them read as
                    // hatched. They are spread over the pixel, and fainter, and the sheet's edge softened by as much.
                    float blur = footprint * 2.2 / grown, streak = footprint * 3.1;
                    float soft = max(.01, blur * .3);
                    sheet = (1. - smoothstep(size - soft, size + soft, edge)) * (1. - .2 * level);
                    rim = sheet * smoothstep(size - .06 - blur, size - .02, edge) * .08 / (.08 + blur * 2.);
                    shine = 1. - smoothstep(.03, .06 + streak, abs(from.x + from.y + .1));
                    shine *= sheet * (1. - rim) * .09 / (.09 + streak);
                    deep = 1. - smoothstep(.1, max(size - .05, .11), edge);
                }
            }
            // Fewer drifts lie low, on a bed, a pond or a deck, than on a raised deck or a roof's flat: as many, close
            // up, hid the planks and the soil under white, and as many as on a raised deck whitened much of a bed.
            // What is not nearly flat takes none.
            lying = 0.;
            if (SHEETS && up > .86 && loose == 0.) {
                float drifts = .7 - .08 * smoothstep(.3, .65, at.y);
                lying = smoothstep(drifts, drifts + .08, thirdNoise) * level * .9;
            }
        }
        float sparkle = .35 + 2.5 * smoothstep(.7, 1., grain);
        // A sheet hides most of the paint under it: through a thin one an orange roof and the blue of ice met in grey,
        // which passed for snow. It is clear blue in its middle and paler towards its white rim.
        vec3 over = 1. - frost + frost * GLAZE * (1. - rime * thick) * (1. - lying) * (1. - sheet * .82);
        vec3 film = FILM * (.6 + .8 * grain) + mix(RIME, SNOW, white) * rime * thick;
        film += mix(PALE_ICE, ICE, deep) * sheet * .82 + SNOW * (rim * .5 + shine * .9);
        vec3 added = frost * (film * (1. - lying) + SNOW * lying);
        // Ice gives back the light that it takes in cold, as ice: the fire's loses most of its hue in it, and it
        // mirrors the sky. Lit as white paint is, by the nearly grey light of dusk and the warm one of the fire by
        // night, it read as pale grey, as dust or a building greyed out; and thinned by night, it met the paint in
        // grey. A lamp's pool on it stays golden, and snow keeps the light's own colour, rosy by the fire.
        vec3 bare = faceBare.rgb * corner.x + faceBare.a, grey = vec3(dot(bare, LUMA));
        vec3 cold = mix(bare, grey, .6 * clamp((bare.r - bare.b) * 3. / (grey.x + .01), 0., 1.));
#ifndef BY_DAY
        bare += LAMPLIGHT * corner.y;
        cold += LAMPLIGHT * corner.y;
#endif
        float mirror = sheet * .82 + rime * thick * (.55 + 1.25 * loose) + rim * .5 + shine;
        base = base * over + frost * (1. - lying) * (film * cold + faceSheen * mirror) + frost * lying * SNOW * bare;
        sunlit = sunlit * over + added * faceBareSun + faceGlint * sparkle;
    }
#endif
    sunlit *= .5 + .5 * corner.x;
    vec3 color = develop(max(base + sunlit * sunlight(sunSpace + lift), 0.));
#ifdef IN_CLEAR_AIR
    pixel = vec4(color, opacity(faceSky.a));
#else
    pixel = vec4(fogged(color, corner.z, gl_FragCoord.xy), opacity(faceSky.a));
#endif
}
