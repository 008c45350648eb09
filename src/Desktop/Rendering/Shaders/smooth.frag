in vec2 uv;

uniform sampler2D scene;

out vec4 pixel;

// Finished colours are read back for their brightness, which is where an edge shows.
float luma(vec3 color)
{
    return dot(color, vec3(0.299, 0.587, 0.114));
}

// Smooths the steps along the edges of a finished picture, and scales it to the window on the way. The corners tell
// which way an edge runs; the picture is then blurred along it, as far as the contrast warrants, and the wider blur
// is kept only where it stays within the brightness around the pixel, so that fine detail is not smeared.
void main()
{
    vec2 texel = 1.0 / vec2(textureSize(scene, 0));
    vec3 northWest = textureLod(scene, uv + vec2(-0.5, -0.5) * texel, 0.0).rgb;
    vec3 northEast = textureLod(scene, uv + vec2(0.5, -0.5) * texel, 0.0).rgb;
    vec3 southWest = textureLod(scene, uv + vec2(-0.5, 0.5) * texel, 0.0).rgb;
    vec3 southEast = textureLod(scene, uv + vec2(0.5, 0.5) * texel, 0.0).rgb;
    vec3 middle = textureLod(scene, uv, 0.0).rgb;
    float nw = luma(northWest), ne = luma(northEast), sw = luma(southWest), se = luma(southEast), m = luma(middle);
    float darkest = min(m, min(min(nw, ne), min(sw, se)));
    float brightest = max(m, max(max(nw, ne), max(sw, se)));

    vec2 across = vec2((sw + se) - (nw + ne), (nw + sw) - (ne + se));
    float softening = max((nw + ne + sw + se) * 0.03125, 1.0 / 128.0);
    float scale = 1.0 / (min(abs(across.x), abs(across.y)) + softening);
    vec2 along = clamp(across * scale, -4.0, 4.0) * texel;

    vec3 near = 0.5 * (textureLod(scene, uv - along / 6.0, 0.0).rgb + textureLod(scene, uv + along / 6.0, 0.0).rgb);
    vec3 far = 0.5 * near + 0.25 * (textureLod(scene, uv - along * 0.5, 0.0).rgb + textureLod(scene, uv + along * 0.5, 0.0).rgb);
    float farLuma = luma(far);
    pixel = vec4(farLuma < darkest || farLuma > brightest ? near : far, 1.0);
}
