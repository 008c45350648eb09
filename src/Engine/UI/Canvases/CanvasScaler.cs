namespace Engine.UI;

/// <summary>How many pixels a unit of a screen canvas covers. The default is one.</summary>
public sealed record CanvasScaler
{
    public ScaleMode Mode { get; init; }

    /// <summary>The scale in <see cref="ScaleMode.Constant"/> mode.</summary>
    public float Factor { get; init; } = 1f;

    /// <summary>The screen size that the canvas was laid out for.</summary>
    public Vector2 Reference { get; init; } = new(800f, 600f);

    /// <summary>In <see cref="ScaleMode.Match"/> mode, 0 follows the screen's width and 1 its height.</summary>
    public float Match { get; init; }

    public static CanvasScaler Expand(float width, float height) =>
        new() { Mode = ScaleMode.Expand, Reference = new Vector2(width, height) };

    public float ScaleFor(Vector2 screen)
    {
        var ratio = screen / Reference;
        return Mode switch
        {
            ScaleMode.Match => MathF.Pow(ratio.X, 1f - Match) * MathF.Pow(ratio.Y, Match),
            ScaleMode.Expand => MathF.Min(ratio.X, ratio.Y),
            _ => Factor,
        };
    }
}

public enum ScaleMode
{
    Constant,

    /// <summary>Follows the screen's width, its height or a blend of both.</summary>
    Match,

    /// <summary>The canvas is never smaller than the reference, and grows along whichever side has room.</summary>
    Expand,
}
