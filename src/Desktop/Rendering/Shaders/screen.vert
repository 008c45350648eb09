out vec2 uv;

// The screen's rectangle, as two triangles.
void main()
{
    const int corners[6] = int[6](0, 1, 2, 0, 2, 3);
    int corner = corners[gl_VertexID];
    vec2 at = vec2(corner == 1 || corner == 2 ? 1.0 : -1.0, corner >= 2 ? 1.0 : -1.0);
    uv = at * 0.5 + 0.5;
    gl_Position = vec4(at, 0.0, 1.0);
}
