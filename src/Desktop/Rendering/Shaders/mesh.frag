in vec4 shaded;
in vec3 sunlit;
in vec3 fromEye;
in vec4 normalAndShine;
in vec3 shadowPoint;
#ifdef VERTEX_HAZE
in float haze;
#endif
#ifdef SUN_BAKED
in vec2 bakedPoint;
#endif

uniform sampler2DShadow shadows;
uniform sampler2D bakedLight;

out vec4 pixel;

// Four filtered samples, placed and weighted so that they add up to a smooth tent three texels wide. Away from a
// shadow's edge the first two agree, and the others are spared. A loop, since software renderers skip no branches.
float sunlight()
{
    vec2 texel = shadowPoint.xy * SHADOW_RESOLUTION + 0.5;
    vec2 within = fract(texel);
    vec2 lowWeight = 3.0 - 2.0 * within, highWeight = 1.0 + 2.0 * within;
    vec2 low = (floor(texel) - 1.5 + (2.0 - within) / lowWeight) / SHADOW_RESOLUTION;
    vec2 high = (floor(texel) + 0.5 + within / highWeight) / SHADOW_RESOLUTION;
    float depth = min(shadowPoint.z, 1.0);

    float light = 0.0, weight = 0.0;
    do
    {
        float first = lowWeight.x * lowWeight.y, second = highWeight.x * highWeight.y;
        light += first * textureLod(shadows, vec3(low, depth), 0.0) + second * textureLod(shadows, vec3(high, depth), 0.0);
        weight += first + second;

        // On to the other diagonal.
        vec2 swapped = vec2(low.x, lowWeight.x);
        low.x = high.x; lowWeight.x = highWeight.x;
        high.x = swapped.x; highWeight.x = swapped.y;
    }
    while (weight < 15.0 && light > 0.001 && light < weight - 0.001);
    return light / weight;
}

// The highlight's sharpness, by squaring: a software renderer works a power out as a logarithm and an exponential,
// each a long polynomial.
float power48(float x)
{
    float x4 = x * x * x * x;
    float x12 = x4 * x4 * x4;
    float x24 = x12 * x12;
    return x24 * x24;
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
    return color + shine * (vec3(1.0, 0.97, 0.88) * 0.75 * power48(highlight) * light + skyFill * 0.7 * rim * rim * rim);
}

void main()
{
#if defined(VERTEX_HAZE) && !defined(SHADOWED) && !defined(SHINY)
    // Finished at the corners.
    pixel = vec4(shaded.rgb, 1.0) * shaded.a;
#else
    vec3 color = shaded.rgb;
    float light = 1.0;
#if defined(BAKING)
    pixel = vec4(sunlight());
    return;
#elif defined(SUN_BAKED)
    // The ground's sunlight, worked out once from above. Beyond the map no shadow falls, so its border is all light.
    // The map's own edges are soft, so its nearest texel will do: a filtered read costs a software renderer several.
    light = textureLod(bakedLight, bakedPoint, 0.0).r;
    color += sunlit * light;
#elif defined(QUICK_SHADOWS)
    light = textureLod(shadows, vec3(shadowPoint.xy, min(shadowPoint.z, 1.0)), 0.0);
    color += sunlit * light;
#elif defined(SHADOWED)
    light = sunlight();
    color += sunlit * light;
#endif
#ifdef SHINY
    color = polished(color, fromEye * inversesqrt(dot(fromEye, fromEye)), light);
#endif
#ifndef VERTEX_HAZE
    float haze = hazeAt(fromEye);
#endif
    pixel = vec4(mix(min(color, 1.0), horizon.rgb, haze), 1.0) * shaded.a;
#endif
}
