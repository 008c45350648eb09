in vec3 view;

out vec4 pixel;

// The sun's glow, by squaring rather than with a power, which a software renderer works out at length.
float power12(float x)
{
    float x4 = x * x * x * x;
    return x4 * x4 * x4;
}

void main()
{
    vec3 direction = normalize(view);
    float low = 1.0 - clamp(direction.y, 0.0, 1.0);
    float towardsSun = max(dot(direction, toSun), 0.0);
    vec3 color = mix(zenith.rgb, horizon.rgb, low * low * low * low);
    pixel = vec4(color + sun * (0.6 * power12(towardsSun) + 2.0 * smoothstep(0.996, 0.9985, towardsSun)), 1.0);
}
