uniform sampler2D texture0;

in vec2 uv;
in vec4 color;
out vec4 pixel;

void main() {
    pixel = texture(texture0, uv) * color;
}
