in vec4 shaded, sunlit;
in vec3 sunSpace;
out vec4 pixel;

void main() {
    vec3 color = develop(max(shaded.rgb + sunlit.rgb * sunlight(sunSpace), 0.));
    pixel = vec4(fogged(color, shaded.a, gl_FragCoord.xy), sunlit.a);
}
