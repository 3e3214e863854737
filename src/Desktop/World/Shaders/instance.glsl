// Put before every vertex shader that draws meshes, whose main begins by setting `place`: to placeOfCorner(), or to
// instancePlace where no figure is drawn.
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 faceNormal;
layout(location = 2) in vec3 paint;
layout(location = 3) in vec4 traits; // surface, shade, sway, phase
layout(location = 4) in mat3x4 instancePlace;
layout(location = 7) in vec4 dye;    // multiplies the paint; opacity
layout(location = 8) in vec4 tint;   // mixed over the paint; how much
layout(location = 9) in vec4 state;  // how brightly lamps burn, frost, the turn of cloth's hue, a figure's pieces
layout(location = 10) in float bone; // the corner's piece of a figure

mat3x4 place;

// An instance of a figure's joined pieces takes each corner's place from its bone, in the rows set for the call.
#ifdef SKINNED
uniform vec4 boneRows[192];
#endif
mat3x4 placeOfCorner() {
#ifndef SKINNED
    return instancePlace;
#else
    int index = (gl_InstanceID * int(state.w + .5) + int(bone + .5)) * 3;
    return mat3x4(boneRows[index], boneRows[index + 1], boneRows[index + 2]);
#endif
}

vec3 toWorld(vec3 point) {
    return vec4(point, 1) * place;
}

int surface() {
    return int(traits.x + .5);
}
