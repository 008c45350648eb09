in vec4 shaded;
in vec3 sunlit;
in vec3 fromEye;
in vec4 normalAndShine;
in vec3 sceneryShadowPoint;
in vec3 liveShadowPoint;

uniform sampler2DShadow sceneryShadows;
uniform sampler2DShadow liveShadows;

out vec4 pixel;

// Four filtered samples, placed and weighted so that they add up to a smooth tent three texels wide.
float sunThrough(sampler2DShadow map, vec3 point)
{
    vec2 texel = point.xy * SHADOW_RESOLUTION + 0.5;
    vec2 within = fract(texel);
    vec2 lowWeight = 3.0 - 2.0 * within, highWeight = 1.0 + 2.0 * within;
    vec2 low = (floor(texel) - 1.5 + (2.0 - within) / lowWeight) / SHADOW_RESOLUTION;
    vec2 high = (floor(texel) + 0.5 + within / highWeight) / SHADOW_RESOLUTION;
    float depth = min(point.z, 1.0);
    return (lowWeight.x * lowWeight.y * texture(map, vec3(low, depth))
        + highWeight.x * lowWeight.y * texture(map, vec3(high.x, low.y, depth))
        + lowWeight.x * highWeight.y * texture(map, vec3(low.x, high.y, depth))
        + highWeight.x * highWeight.y * texture(map, vec3(high, depth))) / 16.0;
}

float sunlight()
{
    float light = 1.0;
#ifdef SCENERY_SHADOWS
    light = sunThrough(sceneryShadows, sceneryShadowPoint);
#endif
#ifdef LIVE_SHADOWS
    float fade = smoothstep(0.42, 0.5, length(liveShadowPoint.xy - 0.5));
    light = min(light, mix(sunThrough(liveShadows, liveShadowPoint), 1.0, fade));
#endif
    return light;
}

// A mirrored horizon in the surface's own colour, a highlight and a bright rim.
vec3 polished(vec3 color, vec3 view, float light)
{
    vec3 normal = normalize(normalAndShine.xyz);
    float shine = normalAndShine.w;
    vec3 mirrored = reflect(view, normal);
    float horizonBand = smoothstep(-0.25, 0.1, mirrored.y) - 0.45 * smoothstep(0.25, 0.8, mirrored.y);
    float highlight = max(dot(normal, normalize(toSun - view)), 0.0);
    float rim = 1.0 - clamp(dot(normal, -view), 0.0, 1.0);

    color = mix(color, mix(color * (0.5 + 0.5 * color), color * 1.35 + 0.06, horizonBand), shine * shine);
    return color + shine * (vec3(1.0, 0.97, 0.88) * 0.75 * pow(highlight, 48.0) * light + skyFill * 0.7 * rim * rim * rim);
}

void main()
{
    vec3 color = shaded.rgb;
    float light = sunlight();
#ifdef SCENERY_SHADOWS
    color += sunlit * light;
#endif
    float nearness = inversesqrt(dot(fromEye, fromEye));
#ifdef SHINY
    color = polished(color, fromEye * nearness, light);
#endif
    float haze = clamp((1.0 / nearness - hazeStart) * hazePerUnit, 0.0, 1.0);
    haze *= clamp(1.0 - 4.0 * fromEye.y * nearness, 0.25, 1.0);
    pixel = vec4(mix(min(color, 1.0), horizon.rgb, haze), 1.0) * shaded.a;
}
