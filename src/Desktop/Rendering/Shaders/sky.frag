in vec3 view;

out vec4 pixel;

void main()
{
    vec3 direction = normalize(view);
    float low = 1.0 - clamp(direction.y, 0.0, 1.0);
    float towardsSun = max(dot(direction, toSun), 0.0);
    vec3 color = mix(zenith.rgb, horizon.rgb, low * low * low * low);
    pixel = vec4(color + sun * (0.6 * pow(towardsSun, 12.0) + 2.0 * smoothstep(0.996, 0.9985, towardsSun)), 1.0);
}
