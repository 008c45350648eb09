namespace Engine;

/// <summary>A condition for a transition between two animation states.</summary>
public readonly struct When
{
    private When(string? parameter, int value, bool isTrigger = false, float fraction = 0f) =>
        (Parameter, Value, IsTrigger, Fraction) = (parameter, value, isTrigger, fraction);

    /// <summary>The clip has reached its end, or the end of a pass if it loops.</summary>
    public static When Finished => Played(1f);

    internal string? Parameter { get; }

    internal int Value { get; }

    internal bool IsTrigger { get; }

    internal float Fraction { get; }

    /// <summary>At least this fraction of the clip has been played.</summary>
    public static When Played(float fraction) => new(parameter: null, value: 0, fraction: Maths.Clamp01(fraction));

    /// <summary>The trigger is set. Taking the transition resets it.</summary>
    public static When Trigger(string name) => new(name, 1, isTrigger: true);

    public static When Flag(string name, bool value = true) => new(name, value ? 1 : 0);

    public static When Integer(string name, int value) => new(name, value);
}
