// The sun's view: depth alone, of meshes that stand on their own. Figures' joined pieces never come here, and nor do
// flames.
flat out vec4 color;

void main() {
    place = instancePlace;
    color = vec4(0);
    gl_Position = surface() == FLAME ? vec4(2, 2, 2, 1) : camera * vec4(toWorld(position), 1);
}
