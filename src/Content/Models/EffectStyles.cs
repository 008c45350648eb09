/*
 * Describes the particle effects as ready-made ParticleStyle values, created once when the class
 * is first used. Hit and Jump set a Burst, a number of particles at once, while Gold and Diamond
 * set a Rate and follow their emitter.
 */
using static SkrimboGarden.Content.Models.Palette;

namespace SkrimboGarden.Content.Models;

/// <summary>The game's particles.</summary>
internal static class EffectStyles
{
    /// <summary>
    /// The stars shrink to 0.2 by the end of their life, whereas the puffs of Jump keep growing.
    /// </summary>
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

    // They start round the feet, where the emitter hangs, and rise past the body.
    public static ParticleStyle Gold { get; } = new()
    {
        Look = EffectLook.Star,
        Rate = 4f,
        Shape = EmitterShape.Circle,
        Radius = 1.2f,
        FollowsEmitter = true,
        Lifetime = (1f, 1.4f),
        Speed = (0.4f, 0.8f),
        Size = (0.45f, 0.7f),
        Spin = (-90f, 90f),
        Gravity = -2f,
        Colors = [Yellow, Cream],
        SizeOverLife = [0f, 1f, 0.8f, 0f],
    };

    /// <summary>
    /// Copies Gold apart from rate and colours, so a change to Gold shows here too. Static
    /// initializers run from top to bottom: placed above Gold, this would find null and throw.
    /// </summary>
    public static ParticleStyle Diamond { get; } = Gold with { Rate = 5f, Colors = [White, Palette.Sky, Mint] };
}
