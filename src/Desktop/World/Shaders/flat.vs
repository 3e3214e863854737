// One colour and no light: for shadow maps, outlines and flat materials. Flames are left out.
uniform vec4 ink; // replaces the dye, as far as its alpha says

flat out vec4 color;

void main() {
    color = mix(dye, vec4(ink.rgb, 1), ink.a);
    gl_Position = surface() == FLAME ? vec4(2, 2, 2, 1) : camera * vec4(toWorld(position), 1);
}
