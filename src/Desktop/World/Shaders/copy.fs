// A map copied texel for texel into another of its size, colour or (DEPTH) depth, by the threads that fill pixels.
uniform sampler2D source;
#ifndef DEPTH
out vec4 pixel;
#endif

void main() {
    vec4 texel = texelFetch(source, ivec2(gl_FragCoord.xy), 0);
#ifdef DEPTH
    gl_FragDepth = texel.r;
#else
    pixel = texel;
#endif
}
