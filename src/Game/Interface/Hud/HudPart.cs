using Engine.UI;

namespace Game.Scripts.UI;

/// <summary>
/// A piece of the HUD along the top or the bottom of the screen, such as the coins, a menu button, a hotbar slot or the
/// stick. While any is enabled, the labels in the world keep clear of the row that it stands in, all the way across.
/// </summary>
public sealed class HudPart : Component
{
    // Kept between a row and a label, and enough for what sticks out of a piece, such as the coin over the counter's end.
    private const float Gap = 0.015f;

    protected override void OnEnable() => PerGame<Shown>.Value.Parts.Add(this);

    protected override void OnDisable() => PerGame<Shown>.Value.Parts.Remove(this);

    /// <summary>
    /// The screen's heights, in pixels, between which the labels in the world lie: above the top of the bottom row and
    /// below the bottom of the top row, with a gap. Worked out once a frame.
    /// </summary>
    public static (float Floor, float Ceiling) ClearRows()
    {
        var shown = PerGame<Shown>.Value;
        if (shown.Frame == Time.FrameCount && shown.Size == Screen.Size)
            return shown.Rows;

        var (middle, gap) = (Screen.Height / 2f, Screen.Height * Gap);
        var (floor, ceiling) = (0f, (float)Screen.Height);
        foreach (var part in shown.Parts)
        {
            if (part.Transform is not RectTransform rect)
                continue;

            var (low, high) = Heights(rect);
            if ((low + high) / 2f < middle)
                floor = MathF.Max(floor, high + gap);
            else
                ceiling = MathF.Min(ceiling, low - gap);
        }

        (shown.Frame, shown.Size, shown.Rows) = (Time.FrameCount, Screen.Size, (floor, ceiling));
        return shown.Rows;
    }

    private static (float Low, float High) Heights(RectTransform rect)
    {
        var (min, max) = (rect.Rect.Min, rect.Rect.Max);
        var (a, b) = (rect.LocalToScreen(min).Y, rect.LocalToScreen(max).Y);
        return (MathF.Min(a, b), MathF.Max(a, b));
    }

    private sealed class Shown
    {
        public readonly HashSet<HudPart> Parts = [];
        public long Frame = -1;
        public Vector2 Size;
        public (float Floor, float Ceiling) Rows;
    }
}
