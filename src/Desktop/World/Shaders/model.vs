// A corner is shared by the faces that meet there, so what is a face's own comes flat from a triangle's provoking
// corner, and what changes over it, smooth from every corner, is what its faces agree on there (see SharedCorners).
SMOOTH out vec3 corner;        // openness to the sky (a flame's heat); lamplight times openness; depth in the fog
SMOOTH out vec3 sunSpace;      // the place in the sun's view, before the face is lifted off itself
flat out vec4 faceSky;  // the colour that the sky and the beacon give at full openness; opacity
#ifndef NO_OWN
flat out vec3 faceOwn;  // what the face gives whatever its openness
#endif
flat out vec3 faceSun;  // what the sun adds at full openness
flat out vec3 faceLift; // how far the face is lifted off itself in the sun's view, against its own shadow
#ifndef BY_DAY
flat out vec3 faceLamp; // what the lamplight gives at full strength and openness
#endif
#ifndef NO_FROST
// Ice is laid over the paint in the pixel, from what the corners hand on of it (see model.fs).
SMOOTH out vec4 frostCorner;    // where the corner stands (on a figure, above its feet), and the grain of the ice there
// How frosted, the normal's height; on a figure, 1 and how far the face turns from the camera, else 0 and whether it
// lies loose.
flat out vec4 faceFrost;
SMOOTH out float frostRime; // how much rime gathers along an edge there, as along a shingle's hem
flat out vec4 faceBare;  // the light of sky and beacon on bare white paint at full openness; what it gives whatever
flat out vec3 faceBareSun, faceGlint; // the sun on bare white paint; the ice's shine
flat out vec3 faceSheen; // the sky that clear ice mirrors
flat out vec4 faceLie;   // what the face takes of the ice by how it leans (see lieOf)
#ifdef FROST_STEPS_AT_CORNERS
flat out vec4 faceStep;  // the way that the face falls and how steep it is; how far across it a pixel reaches
#endif
#endif

const vec3 BLAZE = vec3(1.8, .95, .16), DEAD_GLASS = vec3(.05, .07, .12);

// Wind in cloth and grass; heat, faster and mostly upward, in flames.
vec3 swayed() {
    bool flame = surface() == FLAME;
    float beat = time * (flame ? 7. : 2.6) + traits.w + place[0].w;
    float ripple = beat - (flame ? traits.y * 4. : position.x * 5.);
    vec3 offset = vec3(sin(ripple) * .4, flame ? sin(beat * .83) : 0., cos(ripple * .9) * (flame ? .4 : .8));
    return position + offset * traits.z;
}

// Turns a colour about the grey axis, which keeps its lightness and how bright it is.
vec3 hueTurned(vec3 color, float turns) {
    const vec3 GREY = vec3(.57735);
    float angle = turns * 6.2831853;
    return color * cos(angle) + cross(GREY, color) * sin(angle) + GREY * dot(GREY, color) * (1. - cos(angle));
}

// A wearer's turn of its clothes' colours goes round the village's own dyes alone: from scarlet through the reds,
// earths and ochres (two fifths of the way), the moss greens (a fifth) and the teals and sea blues (two fifths) to
// navy, and on to scarlet again, past the violets, pinks and crimsons that no dyer here makes. A colour turned green
// is kept as dark as moss or forest, and dulled if it was not green, where a gold band turned green was lime; a colour
// turned red is kept as deep as a red coat, and a pale one as brick, where they read pink. Dyeing.Turned does the same
// sums for the game.
const float DYE_FROM = 2. / 360., DYE_WARM = 55. / 360., DYE_GREEN = 115. / 360., DYE_BLUE = 60. / 360.;
const float DYE_RED = 25. / 360.;

float dyeWay(float hue) {
    if (hue < DYE_WARM) return hue / DYE_WARM * .4;
    if (hue < DYE_WARM + DYE_GREEN) return .4 + (hue - DYE_WARM) / DYE_GREEN * .2;
    return .6 + min((hue - DYE_WARM - DYE_GREEN) / DYE_BLUE, 1.) * .4;
}

float dyeHue(float way) {
    if (way < .4) return way / .4 * DYE_WARM;
    if (way < .6) return DYE_WARM + (way - .4) / .2 * DYE_GREEN;
    return DYE_WARM + DYE_GREEN + (way - .6) / .4 * DYE_BLUE;
}

float greenness(float hue) {
    return hue > DYE_WARM && hue < DYE_WARM + DYE_GREEN ? 1. : 0.;
}

vec3 clothDyed(vec3 color, float turns) {
    if (turns == 0.) return color;
    float hue = fract(atan(1.7320508 * (color.g - color.b), 2. * color.r - color.g - color.b) / 6.2831853 - DYE_FROM);
    float turned = dyeHue(fract(dyeWay(hue) + turns));
    vec3 dyed = hueTurned(color, turned - hue);
    float top = max(max(dyed.r, dyed.g), max(dyed.b, .001)), spread = top - min(min(dyed.r, dyed.g), dyed.b);
    if (turned < DYE_RED && hue >= DYE_RED) return dyed * min(1., (spread < .45 * top ? .62 : .82) / top);
    if (greenness(turned) == 0.) return dyed;
    dyed *= min(1., .7 / top);
    return greenness(hue) == 0. ? mix(dyed, vec3(dot(dyed, vec3(.33333))), .3) : dyed;
}

// Versions of it leave out, with NO_SWAY, NO_CLOTH, NO_OWNLIGHT and NO_FROST, what only meshes that sway, cloth, panes,
// flames and glows, and frosted instances need; with BY_DAY, when night is nothing, the lamplight; and with
// IN_CLEAR_AIR, for meshes that stand wholly where the fog comes to nothing, the fog. Each draws what
// it is chosen for exactly as the whole shader would. The paint of a face and the light on it are its own, taken at its
// provoking corner; its openness, the lamplight and the ice's grain are shared out over it from every corner.
void main() {
#ifdef NO_SWAY
    vec3 world = toWorld(position);
#else
    vec3 world = toWorld(swayed());
#endif
    vec3 normal = normalize(vec4(faceNormal, 0) * place);
    float shade = traits.y, burning = state.x;

    vec3 albedo = paint * dye.rgb;
#ifndef NO_CLOTH
    if (surface() == CLOTH) albedo = clamp(clothDyed(albedo, state.z), 0., 1.);
#endif
    albedo = mix(albedo, tint.rgb, tint.a * (dye.a >= 0. && dye.a < 1. ? 1.5 : 1.)); // a ghost needs more, to stand out from the ground
    albedo *= albedo;
#ifndef NO_OWNLIGHT
    if (surface() == GLASS) albedo = mix(DEAD_GLASS, albedo, burning);
#endif

    // Each colour that the face is given is multiplied in the pixel by what the corners hand on, which is how it was
    // shared out over the face: base = sky * openness + lamp * lamplight * openness + own, and sun * (.5 + .5 * openness).
    vec3 sky = albedo * ambientLight(world, normal), own = albedo * tint.a * night;
    vec3 sun = albedo * sunColor * max(dot(normal, towardsSun), 0.);
#ifndef BY_DAY
    float lamp = marksAt(world.xz).b;
    float lamplight = night * lamp * lamp * (1. - smoothstep(.6, 2.6, world.y));
    vec3 lampFace = albedo * LAMPLIGHT;
#endif

#ifndef NO_OWNLIGHT
    if (surface() == GLASS) own = albedo * (.85 + night * 1.1 * burning);
    if (surface() == GLOW) own = albedo * (1.1 + .3 * normal.y - .15 * normal.x + .3 * night) * (.15 + .85 * burning);
    if (surface() == FLAME) {
        vec3 heart = mix(BLAZE, vec3(1.5), min(albedo.b * 2., 1.));
        shade = smoothstep(.1, .95, shade + .14 * normal.x + (1. - burning) * .5);
        sky = albedo * 1.4 - heart;
        own = heart;
    }
    if (surface() == GLASS || surface() == GLOW) sky = vec3(0);
    if (surface() == GLASS || surface() == GLOW || surface() == FLAME) {
        sun = vec3(0);
#ifndef BY_DAY
        lampFace = vec3(0);
#endif
    }
#endif
#ifndef NO_FROST
    // Ice shines where it turns the sun towards the camera.
    vec3 towardsCamera = normalize(vec3(0, .64, 0) - ahead * .77);
    float glint = pow(max(dot(normal, normalize(towardsSun + towardsCamera)), 0.), 14.);
    // Lit panes, flames and glows shine through the ice in their own colours.
    bool frostable = surface() != GLASS && surface() != FLAME && surface() != GLOW;
    float frosted = min(state.y, 1.), figure = step(1.5, state.y);
    faceGlint = frostable ? frosted * sunColor * glint * .5 : vec3(0);
    float facing = dot(normal, towardsCamera), edge = 1. - smoothstep(0., .12, abs(facing));
    // Clear ice mirrors the sky, the more the further its face turns from the camera, so that at dusk and by night,
    // when the light on it is dim, or warm from the fire and the lamps, it keeps a cold sheen. By day the sun's glint
    // is its sheen.
    float mirrored = .3 + .7 * pow(1. - max(facing, 0.), 2.);
    faceSheen = frostable ? frosted * skyColor * (2.6 * mirrored * night) : vec3(0);
    // Snow is ice already, and under the glaze it would only turn grey: it keeps its white and takes the shine alone.
    float glazed = frostable ? frosted * (surface() == LYING ? .2 : 1.) : 0.;
    // On a building, how far its face turns from the weather, which comes from the side at the camera's right, kept
    // below zero: a figure's own mark is above it.
    vec2 weather = normalize(vec2(ahead.z, -ahead.x) - ahead.xz);
    float lee = 1. - smoothstep(-.4, .4, dot(normalize(normal.xz + 1e-6), weather));
    faceFrost = vec4(glazed, normal.y, figure > 0. ? figure : -lee, figure > 0. ? edge : float(loose()));
    faceBare = vec4(ambientLight(world, normal), tint.a * night);
    faceBareSun = sunColor * max(dot(normal, towardsSun), 0.);
    float grain = fract(sin(dot(floor(world * 2.7), vec3(12.9898, 78.233, 37.719))) * 43758.5453);
    // A figure's ice is measured from its feet.
    frostCorner = vec4(world - vec3(0, state.w, 0), grain);
    // A corner that sways carries its phase where one that never does carries its rime.
    frostRime = traits.z == 0. ? traits.w : 0.;
    faceLie = lieOf(normal.y);
#ifdef FROST_STEPS_AT_CORNERS
    // How far the face's place moves over a step of a pixel across the screen and one up it: a step along the face
    // that moves it on screen by a pixel one way and by none the other, by the rows of the camera that give its place
    // on screen, in pixels of the viewport (see ModelShaders.FrostStepsAtCornersName).
    float pixels = .5 * pixelSize.z;
    vec3 acrossRow = vec3(camera[0].x, camera[1].x, camera[2].x) * (pixels / pixelSize.x);
    vec3 upRow = vec3(camera[0].y, camera[1].y, camera[2].y) * (pixels / pixelSize.y);
    vec3 stepAcross = cross(upRow, normal), stepUp = cross(normal, acrossRow);
    float edgeOn = dot(acrossRow, stepAcross);
    faceStep = vec4(
        fallOf(normal),
        max(length(stepAcross), length(stepUp)) / max(abs(edgeOn), 1e-9)
    );
#endif
#endif

#ifdef IN_CLEAR_AIR
    float fog = 0.;
#else
    float fog = fogDepth(world);
#endif
#ifdef BY_DAY
    corner = vec3(shade, 0, fog);
#else
    corner = vec3(shade, lamplight * shade, fog);
    faceLamp = lampFace;
#endif
    // What covers the chosen building (an opacity below zero) is seen through over it with its flames and glows: the
    // lighthouse's great fire, kept whole, hid a third of the cottage behind the tower by night.
    faceSky = vec4(sky, dye.a);
#ifndef NO_OWN
    faceOwn = own;
#endif
    faceSun = sun;
    sunSpace = toSunSpace(world, vec3(0));
    faceLift = (sunCamera * vec4(normal * shadowTexel * 2., 0)).xyz * .5;
#ifdef OWN_FOR_LIFT
    // A sun below nothing marks the face that gives light of its own.
    if (surface() == GLASS || surface() == GLOW || surface() == FLAME) {
        faceSun = vec3(-1);
        faceLift = own;
    }
#endif
#ifdef NO_OWNLIGHT
    gl_Position = camera * vec4(world, 1);
#else
    gl_Position = surface() == FLAME && burning == 0. ? vec4(2, 2, 2, 1) : camera * vec4(world, 1);
#if defined(UNSHEETED_FACES) || defined(SHEETED_FACES)
    // A frozen building is drawn twice, its faces that may take sheets of ice or drifts of snow apart from the rest
    // (see ModelShaders.DrawsFacesApart), and every corner of a triangle says the same of it (see SharedCorners): a
    // triangle of the other draw is moved out of the view whole. Left out in the pixel, the driver shaded every one of
    // them as far as the test that left it out, and the frozen view cost more than drawn once.
#ifdef SHEETED_FACES
    if (faceNormalAndSheets.w < .5) gl_Position = vec4(2, 2, 2, 1);
#else
    if (faceNormalAndSheets.w > .5) gl_Position = vec4(2, 2, 2, 1);
#endif
#endif
#endif
}
