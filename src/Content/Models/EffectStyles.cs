using static SkrimboGarden.Content.Models.Palette;

namespace SkrimboGarden.Content.Models;

/// <summary>The game's particles.</summary>
internal static class EffectStyles
{
    public static ParticleStyle Hit { get; } = new()
    {
        Look = EffectLook.Star,
        Burst = 5,
        Shape = EmitterShape.Sphere,
        Radius = 0.2f,
        Lifetime = (0.22f, 0.38f),
        Speed = (3f, 5.5f),
        Size = (0.3f, 0.5f),
        Spin = (-240f, 240f),
        Drag = 5f,
        Colors = [White, Yellow, Lime],
        SizeOverLife = [0.7f, 1f, 0.2f],
    };

    public static ParticleStyle Jump { get; } = new()
    {
        Look = EffectLook.Puff,
        Burst = 8,
        Shape = EmitterShape.Circle,
        Radius = 0.3f,
        Spread = 80f,
        Lifetime = (0.3f, 0.45f),
        Speed = (2f, 3f),
        Size = (0.35f, 0.55f),
        Drag = 5f,
        Colors = [Cream, White],
        SizeOverLife = [0.6f, 1f, 1.1f],
    };

    public static ParticleStyle Gold { get; } = new()
    {
        Look = EffectLook.Star,
        Rate = 5f,
        Shape = EmitterShape.Sphere,
        Radius = 1.1f,
        FollowsEmitter = true,
        Lifetime = (0.6f, 1f),
        Speed = (0.2f, 0.5f),
        Size = (0.3f, 0.5f),
        Spin = (-90f, 90f),
        Gravity = -0.8f,
        Colors = [Yellow, Cream],
        SizeOverLife = [0f, 1f, 0.8f, 0f],
    };

    public static ParticleStyle Diamond { get; } = Gold with { Rate = 8f, Colors = [White, Palette.Sky, Mint] };
}
