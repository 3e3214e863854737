// Put before every vertex shader that draws meshes.
layout(location = 0) in vec3 position;
// The normal, and 1 where its face may take sheets of ice or drifts of snow under frost, else 0.
layout(location = 1) in vec4 faceNormalAndSheets;
#define faceNormal faceNormalAndSheets.xyz
layout(location = 2) in vec3 paint;
layout(location = 3) in vec4 traits; // surface, shade, sway, phase
layout(location = 4) in mat3x4 place;
layout(location = 7) in vec4 dye;    // multiplies the paint; opacity
layout(location = 8) in vec4 tint;   // mixed over the paint; how much
layout(location = 9) in vec4 state;  // how brightly lamps burn; frost, 2 on a figure; the turn of cloth's hue; its feet

vec3 toWorld(vec3 point) {
    return vec4(point, 1) * place;
}

int surface() {
    return int(traits.x + .5);
}

// What lies loose, a log, a board or a lump of coal, carries a quarter over the number of its surface.
bool loose() {
    return fract(traits.x) > .1;
}
