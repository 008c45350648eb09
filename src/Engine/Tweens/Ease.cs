namespace Engine;

/// <summary>How a change is spread over its time. "In" starts slowly, "out" ends slowly, "back" overshoots.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutSine,
    InBack,
    OutBack,
}

public static class Easing
{
    // Overshoots by a tenth.
    private const float Overshoot = 1.70158f;

    /// <summary>How much of the change is made at <paramref name="t"/>; exactly 0 and 1 at the two ends.</summary>
    public static float At(this Ease ease, float t) => ease switch
    {
        _ when t <= 0f => 0f,
        _ when t >= 1f => 1f,
        Ease.InQuad => t * t,
        Ease.OutQuad => t * (2f - t),
        Ease.InOutSine => (1f - float.CosPi(t)) / 2f,
        Ease.InBack => t * t * ((Overshoot + 1f) * t - Overshoot),
        Ease.OutBack => 1f - Ease.InBack.At(1f - t),
        _ => t,
    };
}
