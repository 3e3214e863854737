// Put before every vertex shader that draws meshes, whose main begins by setting `place`: to placeOfCorner(), or to
// instancePlace where no figure is drawn.
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 faceNormal;
layout(location = 2) in vec3 paint;
layout(location = 3) in vec4 traits; // surface, shade, sway, phase
layout(location = 4) in mat3x4 instancePlace;
layout(location = 7) in vec4 dye;    // multiplies the paint; opacity
layout(location = 8) in vec4 tint;   // mixed over the paint; how much
layout(location = 9) in vec3 state;  // how brightly lamps burn, frost, 1 + its first bone in the table of bones or 0
layout(location = 10) in float bone; // the corner's piece of a figure

uniform sampler2D bones; // three texels a bone, in rows of whole bones

mat3x4 place;

// An instance of a figure's joined pieces takes each corner's place from its bone. The driver may shade every corner
// through both sides of a test, so only the programs that draw figures have this one.
mat3x4 placeOfCorner() {
#ifndef SKINNED
    return instancePlace;
#else
    if (state.z == 0.) return instancePlace;
    int index = int(state.z + bone + .5) - 1;
    int row = textureSize(bones, 0).x / 3;
    ivec2 at = ivec2(index % row * 3, index / row);
    return mat3x4(texelFetch(bones, at, 0), texelFetch(bones, at + ivec2(1, 0), 0), texelFetch(bones, at + ivec2(2, 0), 0));
#endif
}

vec3 toWorld(vec3 point) {
    return vec4(point, 1) * place;
}

int surface() {
    return int(traits.x + .5);
}
