namespace Engine;

/// <summary>A line through points in the world: plain, or a pattern such as arrows that can run along it.</summary>
public sealed class WorldLine : Effect
{
    private float _scrolled;

    /// <summary>In world space, whatever the object's own pose.</summary>
    public List<Vector3> Points { get; } = [];

    public float Width { get; set; } = 0.1f;

    /// <summary>Lies level like a marking on the ground, instead of turning its face to the camera.</summary>
    public bool LiesFlat { get; set; }

    public EffectLook Look { get; set; } = EffectLook.Band;

    /// <summary>Shifts the pattern, in repeats; lowering it moves the pattern towards the last point.</summary>
    public float PatternOffset { get; set; }

    /// <summary>How fast the pattern runs towards the last point by itself, in repeats each second.</summary>
    public float ScrollSpeed { get; set; }

    private protected override void Advance(float seconds) => _scrolled = (_scrolled + ScrollSpeed * seconds) % 1f;

    // Drawn from the last point back, so that the pattern stands still while someone walks along with the first.
    private protected override void Draw(in EffectPainter painter)
    {
        if (Width <= 0f)
            return;

        var phase = Maths.Repeat(PatternOffset - _scrolled, 1f);
        for (var i = Points.Count - 1; i > 0; i--)
            phase = DrawSegment(painter, Points[i], Points[i - 1], phase);
    }

    /// <summary>Draws back from the end, starting at a place in the pattern, and returns the place reached.</summary>
    private float DrawSegment(in EffectPainter painter, Vector3 end, Vector3 start, float phase)
    {
        var heading = end - start;
        var across = LiesFlat ? Vector3.Cross(heading, Vector3.Up).Normalized() : painter.Across(end, heading);
        var first = new Rung(start, across * (Width / 2f), Color);
        var last = first with { Centre = end };
        if (Look == EffectLook.Band)
        {
            painter.Strip(Look, first, last);
            return phase;
        }

        // Looks are square, so a repeat is as long as the line is wide. Each needs a quad, since the atlas cannot wrap.
        var repeats = heading.Length() / Width;
        for (var left = repeats; left > 0f;)
        {
            if (phase <= 0f)
                phase = 1f;

            var piece = MathF.Min(phase, left);
            var (from, to) = (Rung.Lerp(first, last, (left - piece) / repeats), Rung.Lerp(first, last, left / repeats));
            painter.Strip(Look, from, to, phase - piece, phase);
            left -= piece;
            phase -= piece;
        }

        return phase;
    }
}
