// The attribute names are those of Raylib's batch.
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec4 vertexColor;

out vec2 uv;
out vec4 color;

void main() {
    uv = vertexTexCoord;
    color = vertexColor;
    gl_Position = camera * vec4(vertexPosition, 1);
}
