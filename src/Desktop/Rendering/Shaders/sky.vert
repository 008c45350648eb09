out vec3 view;

// One triangle on the far plane covers the screen, and is cut off at the horizon.
void main()
{
    vec2 corner = vec2(gl_VertexID == 2 ? 3.0 : -1.0, gl_VertexID == 1 ? 3.0 : -1.0);
    vec4 ahead = worldFromClip * vec4(corner, 0.9, 1.0);
    view = ahead.xyz / ahead.w - eye;
    gl_ClipDistance[0] = view.y;
    gl_Position = vec4(corner, 1.0, 1.0);
}
