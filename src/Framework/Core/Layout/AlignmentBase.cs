using static QOR.Alignment;

namespace QOR;

/// <summary>Pins a world object, once, to an edge, a corner or the centre of an area of the view.</summary>
[CallBaseOnCreate]
public abstract class AlignmentBase : Component
{
    /// <summary>Aligns when the component is created, rather than when it starts.</summary>
    public bool AwakeApply { get; init; } = true;

    public hAlignment HAlign { get; set; }

    public vAlignment VAlign { get; set; }

    /// <summary>In world units; in the relative mode, a fraction of half the view.</summary>
    public float XOffset { get; set; }

    /// <inheritdoc cref="XOffset"/>
    public float YOffset { get; set; }

    /// <summary>The offsets that put an object at the position, measured against the whole view.</summary>
    public static Vector2 CalculateOffsetForPosition(Vector3 position, Camera camera, hAlignment horizontal, vAlignment vertical)
    {
        var view = GetScreen.View(camera);
        return new Vector2(Ruler.Across(view, horizontal).Measure(position.X), Ruler.Up(view, vertical).Measure(position.Y));
    }

    public abstract void SetAlignment();

    private protected static Vector3 Place(Vector3 current, Rect area, hAlignment across, vAlignment up, Vector2 offset) => new(
        Ruler.Across(area, across).At(offset.X) ?? current.X,
        Ruler.Up(area, up).At(offset.Y) ?? current.Y,
        current.Z);

    protected override void OnCreate()
    {
        if (AwakeApply)
            SetAlignment();
    }

    protected override void OnStart()
    {
        if (!AwakeApply)
            SetAlignment();
    }

    /// <summary>Where offsets along one axis count from, and in what unit. An axis that is left alone has no origin.</summary>
    private readonly record struct Ruler(float? Origin, float Unit = 1f)
    {
        public static Ruler Across(Rect area, hAlignment alignment) => alignment switch
        {
            hAlignment.left => new(area.Min.X),
            hAlignment.center => new(area.Center.X),
            hAlignment.right => new(area.Max.X),
            hAlignment.centerRelative => new(area.Center.X, MathF.Abs(area.Width) / 2f),
            _ => default,
        };

        public static Ruler Up(Rect area, vAlignment alignment) => alignment switch
        {
            vAlignment.top => new(area.Max.Y),
            vAlignment.center => new(area.Center.Y),
            vAlignment.bottom => new(area.Min.Y),
            vAlignment.centerRelative => new(area.Center.Y, MathF.Abs(area.Height) / 2f),
            _ => default,
        };

        public float? At(float offset) => Origin + offset * Unit;

        public float Measure(float position) => Origin is { } origin && Unit != 0f ? (position - origin) / Unit : 0f;
    }
}
