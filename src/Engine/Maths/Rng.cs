using System.Runtime.InteropServices;

namespace Engine;

/// <summary>The running game's shared random generator, seeded by its platform.</summary>
public static class Rng
{
    public static RandomSequence Shared => PerGame<State>.Value.Sequence;

    /// <summary>For what is only seen, so that more or fewer sparks never change how the game itself falls out.</summary>
    public static RandomSequence Cosmetic => PerGame<State>.Value.Cosmetic;

    /// <inheritdoc cref="RandomSequence.Value"/>
    public static float Value() => Shared.Value();

    public static float Range(float min, float max) => Shared.Range(min, max);

    /// <inheritdoc cref="RandomSequence.Range(int, int)"/>
    public static int Range(int min, int max) => Shared.Range(min, max);

    public static Guid NewGuid() => new(MemoryMarshal.AsBytes<ulong>([Shared.NextBits(), Shared.NextBits()]));

    private sealed class State
    {
        public RandomSequence Sequence { get; } = new(GameHost.Current.Platform.Seed);

        public RandomSequence Cosmetic { get; } = new(~GameHost.Current.Platform.Seed);
    }
}
