// The picture that the second context drew, put in where it lies nearer than what is already drawn.
uniform sampler2D picture;
uniform sampler2D depths;
out vec4 pixel;

void main() {
    ivec2 at = ivec2(gl_FragCoord.xy);
    float depth = texelFetch(depths, at, 0).r;
    if (depth == 1.) discard;
    pixel = texelFetch(picture, at, 0);
    gl_FragDepth = depth;
}
