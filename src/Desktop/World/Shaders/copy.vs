// Corners already in clip space, of the rectangles of a map to be copied.
layout(location = 0) in vec3 position;

void main() {
    gl_Position = vec4(position, 1);
}
