in vec2 uv;

uniform sampler2D scene;

out vec4 pixel;

// Finished colours are read back for their brightness, which is where an edge shows.
float luma(vec3 color)
{
    return dot(color, vec3(0.299, 0.587, 0.114));
}

vec3 corner(ivec2 at, ivec2 step)
{
    return texelFetch(scene, clamp(at + step, ivec2(0), textureSize(scene, 0) - 1), 0).rgb;
}

// Smooths the steps along the edges of a finished picture, and scales it to the window on the way. The corners tell
// which way an edge runs, and the picture is blurred along it as far as the contrast warrants; where that would
// reach beyond the brightness around the pixel, fine detail is left as it was. A software renderer pays for every
// filtered read, so the corners are read as they are.
void main()
{
    vec2 size = vec2(textureSize(scene, 0));
    ivec2 at = ivec2(uv * size);
#ifdef SCALED
    vec3 middle = textureLod(scene, uv, 0.0).rgb;
#else
    vec3 middle = texelFetch(scene, at, 0).rgb;
#endif
    float nw = luma(corner(at, ivec2(-1, -1))), ne = luma(corner(at, ivec2(1, -1)));
    float sw = luma(corner(at, ivec2(-1, 1))), se = luma(corner(at, ivec2(1, 1)));
    float m = luma(middle);
    float darkest = min(m, min(min(nw, ne), min(sw, se)));
    float brightest = max(m, max(max(nw, ne), max(sw, se)));

    vec2 across = vec2((sw + se) - (nw + ne), (nw + sw) - (ne + se));
    float softening = max((nw + ne + sw + se) * 0.03125, 1.0 / 128.0);
    vec2 along = clamp(across / (min(abs(across.x), abs(across.y)) + softening), -4.0, 4.0) / size;

    vec3 blurred = 0.5 * (textureLod(scene, uv - along * 0.25, 0.0).rgb + textureLod(scene, uv + along * 0.25, 0.0).rgb);
    float blurredLuma = luma(blurred);
    pixel = vec4(blurredLuma < darkest || blurredLuma > brightest ? middle : blurred, 1.0);
}
