uniform sampler2D texture0;

in vec2 uv;
in vec4 color;
out vec4 pixel;

#ifdef SEEN_THROUGH
// The outline of the chosen building in the picture, as the model shader has it (see SeenThrough.cs), and how much
// shows over it of the glare or the smoke of a building that stands in its way: whole elsewhere.
uniform vec3 chosenEdge[8];
uniform float cover;
#endif

void main() {
    pixel = texture(texture0, uv) * color;
#ifdef SEEN_THROUGH
    float within = 1e6;
    for (int i = 0; i < 8; i++) within = min(within, dot(chosenEdge[i].xy, gl_FragCoord.xy) + chosenEdge[i].z);
    // The colours are premultiplied: a glare, which adds its light, and smoke, which covers, thin alike.
    pixel *= mix(1., cover, smoothstep(-1., 1., within));
#endif
}
