// For corners that the processor has already put in the world, which need only be seen from the camera.
layout(location = 0) in vec3 position;

flat out vec4 color;

void main() {
    color = vec4(0);
    gl_Position = camera * vec4(position, 1);
}
