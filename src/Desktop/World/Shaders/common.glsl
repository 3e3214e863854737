#version 330
// Put before every world shader. Colours are linear unless they are fog, which is mixed over the finished picture.

uniform mat4 camera;     // world to clip space, for the pass being drawn
uniform mat4 sunCamera;
uniform float time, night, deepNight, snowy; // deepNight: nothing until the light has fallen a little
uniform float shadowTexel; // in metres; 0 without shadows
uniform vec3 towardsSun, sunColor, skyColor, bounceColor;
uniform vec3 beacon, beaconColor, beaconPaling; // the fire's light at the rim of its pool, and less at its heart
uniform float beaconReach;
uniform vec3 poolSky;   // the night sky that eyes opened by the fire see the more on what is turned from it
uniform vec3 fireShape; // how fast the fire's light falls off, how far it wraps, and the least it gives
uniform vec3 ringCentre, clearing, otherClearing;
uniform float warmRadius, clearRadius, revealedRadius, fogStrength;
uniform vec3 groundMapPlace; // x and z of its centre, 1 / its edge
uniform vec3 pixelSize; // a pixel as parts of the target's width and height; the viewport's width over the target's
uniform vec3 ahead;        // the level direction in which the camera looks
uniform sampler2D groundMap; // contact shade, wear, lamplight
uniform sampler2DShadow shadowMap; // compares, and blends the four nearest texels
uniform sampler2D fogVeil;   // over the whole window: the fog's colour, and how much it billows

// In a view without perspective every corner's w is 1, and what the corners hand on is shared out over a face
// alike with or without the perspective's correction: without it the driver has less to do for every triangle and
// pixel.
#ifdef FLAT_VIEW
#define SMOOTH noperspective
#else
#define SMOOTH
#endif

// By day only panes, flames and glows give light of their own: without them, no face does; with them, those faces take
// no sun, and so need no lift in the sun's view, and what they give of themselves takes its place (OWN_FOR_LIFT).
#if defined(BY_DAY) && defined(NO_OWNLIGHT)
#define NO_OWN
#elif defined(BY_DAY) && defined(NO_FROST)
#define NO_OWN
#define OWN_FOR_LIFT
#endif

const int GLASS = 1, FLAME = 2, LYING = 3, GLOW = 4, CLOTH = 5;

// How a face falls across the ground, as a way along it, and how steep it is, from a line across it (its normal,
// however long and either way up).
vec3 fallOf(vec3 across) {
    vec2 fall = across.xz * sign(across.y);
    float steep = smoothstep(.15, .45, length(fall) / max(length(across), 1e-6));
    return vec3(steep > 0. ? normalize(fall) : vec2(1, 0), steep);
}

// What a frozen face takes of the ice by how it leans, the same all over it: how much it lies as a slope and as a
// level, what it keeps of the rime of a wall's foot, and of the glaze of a wall.
vec4 lieOf(float up) {
    return vec4(
        smoothstep(.3, .5, up) * (1. - smoothstep(.86, .95, up)),
        smoothstep(.86, .97, up),
        1. - smoothstep(.55, .9, up),
        1. - smoothstep(.2, .35, abs(up))
    );
}

const vec3 SNOW = vec3(.9, .94, 1), LAMPLIGHT = vec3(1.3, .62, .18);

float hills(vec2 p) {
    return (sin(p.x + 1.7 * sin(p.y * .8 + 1.)) + sin(p.y * 1.1 + 1.5 * sin(p.x * .7 + 2.))) * .5;
}

float above(float edge, float x) {
    return smoothstep(edge - .02, edge + .02, x);
}

vec2 screenAligned(vec2 ground) {
    return vec2(dot(ground, vec2(ahead.z, -ahead.x)), dot(ground, ahead.xz));
}

vec3 marksAt(vec2 ground) {
    return textureLod(groundMap, (ground - groundMapPlace.xy) * groundMapPlace.z + .5, 0.).rgb;
}

vec3 toSunSpace(vec3 world, vec3 normal) {
    return (sunCamera * vec4(world + normal * shadowTexel * 2., 1)).xyz * .5 + .5;
}

// One look-up, in which the driver compares the four nearest texels and blends them: an edge a texel soft. Nine texels
// fetched one by one, for an edge a texel softer, cost a software driver a fifth of a picture's processor time.
float sunlight(vec3 sunSpace) {
    if (shadowTexel == 0.) return 1.;
    return texture(shadowMap, vec3(sunSpace.xy, sunSpace.z - .0001));
}

// How much of the fire's warmth reaches a place: all of it at the fire, none at the edge of its reach.
float fireWarmth(vec3 world) {
    return 1. - smoothstep(0., beaconReach, distance(world.xz, beacon.xz));
}

// Sky, bounce and beacon. Firelight wraps round and never drops to nothing, least of all on the lighthouse itself. At
// night it falls off within its pool, so that the pool's rim is dim; it is palest at its heart, so that what it falls
// on keeps its colour; and it wraps less, while the eyes that it has opened see more of the night sky, so that what is
// turned from the fire stays blue (fireShape, poolSky).
vec3 ambientLight(vec3 world, vec3 normal) {
    float warmth = fireWarmth(world), lit = warmth - fireShape.x * warmth * (1. - warmth);
    float toward = dot(normal, normalize(beacon - world));
    float least = fireShape.z + (.25 - .2 * normal.x) * smoothstep(.9, 1., warmth);
    vec3 fire = (beaconColor + beaconPaling * (lit * lit)) * lit * max(mix(toward, 1., fireShape.y), least);
    return mix(bounceColor, skyColor, normal.y * .5 + .5) + poolSky * (lit - lit * max(toward, 0.)) + fire;
}

// Highlights roll off instead of clipping.
vec3 develop(vec3 color) {
    vec3 excess = max(color - .7, 0.);
    return sqrt(min(color, .7) + .3 * excess / (excess + .17));
}

// How far into the fog a point is. Tall things stand out of it a little, and a clearing pushes it back: the raiders'
// ship carries one, and the castaways' boat has one on its beach.
float fogDepth(vec3 world) {
    float nearest = min(distance(world.xz, clearing.xz), distance(world.xz, otherClearing.xz));
    float pushed = 15. * (1. - smoothstep(3., 13., nearest));
    return distance(world.xz, ringCentre.xz) - world.y * .5 - pushed;
}

// Wisps from the edge of the clear air, only on the highest crowns of the billows; from the edge of what is revealed a
// haze that rolls in banks, thick on the crowns and edged where they fall away, with the land, woods, sea and ships
// nearly clear between them (a haze of one thickness over it all, thinner only on the troughs, read as fog over a bare
// field); near that edge only the highest crowns rise into banks, and more of them the farther out, so that the land
// just beyond what is revealed lies under scattered drifts, not a cloud (its whole right third once lay under grey-violet
// in a new game's first view); and far out a wall, which is whole before the map ends, and begins no nearer than where
// the first level's does: before the fire is first lit, what is revealed is only the first sight's ground, and a wall
// that followed it in lay over the far side of the first view. Before anything is revealed or warmed, the wisps, the
// haze and the wall still keep off the first homes, the camp and the boat, so that the castaways' first sight of the
// shore is of the shore. Setting.ShowsClearGround knows how far in each of them ends: change both together.
vec3 fogged(vec3 color, float depth, vec2 pixel) {
    const float MAP_EDGE = 54., FIRST_SIGHT = 11., NEAREST_WALL = 30., DRIFTS = 16.;
    vec4 veil = textureLod(fogVeil, pixel * pixelSize.xy, 0.);
    float billow = veil.a - .5;
    float revealed = max(revealedRadius, FIRST_SIGHT);
    float clear = max(clearRadius, FIRST_SIGHT - 1.);
    float wisps = smoothstep(0., 3., depth - clear + billow * 2.) * (.01 + .16 * smoothstep(.1, .28, billow));
    float beyond = depth - revealed;
    float crown = smoothstep(-.05, .15, billow - .16 * (1. - clamp(beyond / DRIFTS, 0., 1.)));
    float haze = smoothstep(-1., 9., beyond + billow * 8.) * (.03 + .56 * crown);
    float wallFrom = min(max(revealed + 12., NEAREST_WALL), MAP_EDGE - 12.);
    float far = smoothstep(wallFrom, min(max(revealed + 28., NEAREST_WALL + 16.), MAP_EDGE), depth + billow * 10.);
    float wall = haze + (.95 - haze) * far;
    return mix(color, veil.rgb, (wisps + wall - wisps * wall) * fogStrength);
}
