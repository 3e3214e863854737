in vec3 corner, sunSpace;
flat in vec4 faceSky;
flat in vec3 faceOwn, faceSun, faceLift;
#ifndef BY_DAY
flat in vec3 faceLamp;
#endif
out vec4 pixel;

void main() {
    vec3 base = faceSky.rgb * corner.x + faceOwn;
#ifndef BY_DAY
    base += faceLamp * corner.y;
#endif
    vec3 sunlit = faceSun * (.5 + .5 * corner.x);
    vec3 color = develop(max(base + sunlit * sunlight(sunSpace + faceLift), 0.));
    pixel = vec4(fogged(color, corner.z, gl_FragCoord.xy), faceSky.a);
}
