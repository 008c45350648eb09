uniform sampler2D scene;

out vec4 pixel;

// Finished colours are read back for their brightness, which is where an edge shows.
float luma(vec3 color)
{
    return dot(color, vec3(0.299, 0.587, 0.114));
}

vec3 texel(int x, int y)
{
    return texelFetch(scene, ivec2(x, y), 0).rgb;
}

// Smooths the steps along the edges of a finished picture, pixel for pixel. The corners tell which way an edge runs,
// and the picture is blurred along it as far as the contrast warrants, as if by two filtered reads a little way either
// side of the pixel along the edge. Where that would reach beyond the brightness around the pixel, fine detail is left
// as it was.
void main()
{
    ivec2 at = ivec2(gl_FragCoord.xy);
    vec3 middle = texelFetch(scene, at, 0).rgb;
    // The neighbours' rows and columns, which at the picture's rim are its own.
    ivec2 low = max(at - 1, ivec2(0)), high = min(at + 1, textureSize(scene, 0) - 1);
    vec3 nw = texel(low.x, low.y), ne = texel(high.x, low.y), sw = texel(low.x, high.y), se = texel(high.x, high.y);
    float nwLuma = luma(nw), neLuma = luma(ne), swLuma = luma(sw), seLuma = luma(se), m = luma(middle);
    float darkest = min(m, min(min(nwLuma, neLuma), min(swLuma, seLuma)));
    float brightest = max(m, max(max(nwLuma, neLuma), max(swLuma, seLuma)));

    vec2 across = vec2((swLuma + seLuma) - (nwLuma + neLuma), (nwLuma + swLuma) - (neLuma + seLuma));
    float softening = max((nwLuma + neLuma + swLuma + seLuma) * 0.03125, 1.0 / 128.0);
    // How far the reads lie from the pixel, in texels: one at most.
    vec2 along = clamp(across / (min(abs(across.x), abs(across.y)) + softening), -4.0, 4.0) * 0.25;

    // A software renderer pays several times as much for a filtered read as for a texel read as it is. Between them,
    // the two filtered reads weigh the pixel and its eight neighbours, so those are read and weighed here: each read
    // takes in the neighbours on its own side, and the two sides together are symmetric.
    vec2 reach = abs(along);
    vec3 sideways = texel(low.x, at.y) + texel(high.x, at.y);
    vec3 upright = texel(at.x, low.y) + texel(at.x, high.y);
    vec3 diagonal = along.x * along.y > 0.0 ? nw + se : ne + sw;
    vec3 blurred = (1.0 - reach.x) * (1.0 - reach.y) * middle + 0.5 * (reach.x * reach.y * diagonal
        + reach.x * (1.0 - reach.y) * sideways + (1.0 - reach.x) * reach.y * upright);
    float blurredLuma = luma(blurred);
    pixel = vec4(blurredLuma < darkest || blurredLuma > brightest ? middle : blurred, 1.0);
}
