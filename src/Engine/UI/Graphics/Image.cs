namespace Engine.UI;

/// <summary>Shows a sprite, or a plain colour without one. A sprite that has a border is sliced.</summary>
public sealed class Image : Graphic
{
    public Image() => IsRayTarget = true;

    public Sprite? Sprite
    {
        get;
        set
        {
            field = value;
            Layout.MarkDirty(this);
        }
    }

    /// <summary>Fits the sprite inside the rectangle instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Scales the corners and edges of a sliced sprite.</summary>
    public float BorderScale { get; set; } = 1f;

    public ImageFill Fill { get; set; }

    /// <summary>How much shows, from 0 to 1, when there is a <see cref="Fill"/>.</summary>
    public float FillAmount { get; set => field = value > 0f ? MathF.Min(value, 1f) : 0f; } = 1f;

    /// <summary>Fills from the right, from the top or anticlockwise.</summary>
    public bool FillReversed { get; set; }

    public override float PreferredWidth => NaturalSize.X;

    public override float PreferredHeight => NaturalSize.Y;

    private Vector2 NaturalSize => Sprite is null ? default : Sprite.IsSliced ? Sprite.Border.Size * BorderScale : Sprite.Size;

    internal override void Draw(QuadWriter writer)
    {
        var area = Area();
        if (area.Width <= 0f || area.Height <= 0f || (Fill != ImageFill.None && FillAmount == 0f))
        {
            // A sliced picture is painted at a size that does not depend on the rectangle's: a bar that stands empty
            // has it ready, so that it starts to fill, as a gauge does, without a pause to paint it.
            if (Sprite is { IsSliced: true } sliced)
                writer.Atlas.Of(sliced, writer.Density.PixelsFor(BorderScale));
            return;
        }

        if (Fill == ImageFill.None || FillAmount == 1f)
        {
            DrawWhole(writer, area);
        }
        else if (Fill == ImageFill.Radial)
        {
            DrawWedge(writer, area, 0f, MathF.Min(FillAmount, 0.5f));
            if (FillAmount > 0.5f)
                DrawWedge(writer, area, 0.5f, FillAmount);
        }
        else
        {
            var along = (Fill == ImageFill.Horizontal ? Vector2.UnitX : Vector2.UnitY) * (FillReversed ? -1f : 1f);
            writer.Cut(area.Center + along * area.Size * (FillAmount - 0.5f), -along);
            DrawWhole(writer, area);
        }
    }

    private Rect Area()
    {
        var rect = RectTransform.Rect;
        if (!PreserveAspect || Sprite is null)
            return rect;

        var size = Sprite.Size * MathF.Min(rect.Width / Sprite.Size.X, rect.Height / Sprite.Size.Y);
        return new Rect(rect.Center - size / 2f, size);
    }

    /// <summary>Draws the part between two fractions of a turn, which must be at most half a turn apart.</summary>
    private void DrawWedge(QuadWriter writer, Rect area, float from, float to)
    {
        writer.Cut(area.Center, Onward(from));
        writer.Cut(area.Center, -Onward(to));
        DrawWhole(writer, area);
        writer.Uncut();
        writer.Uncut();
    }

    /// <summary>The direction in which the hand of the radial fill is moving at a fraction of its turn.</summary>
    private Vector2 Onward(float turn)
    {
        var (sin, cos) = float.SinCosPi(turn * 2f);
        return new Vector2(FillReversed ? -cos : cos, -sin);
    }

    private void DrawWhole(QuadWriter writer, Rect area)
    {
        if (Sprite is null)
        {
            var plain = writer.Atlas.Plain;
            writer.Add(plain.Texture, area, plain.Uv, Color);
        }
        else if (Sprite.IsSliced)
        {
            DrawSliced(writer, Sprite, area);
        }
        else
        {
            var stretch = area.Size / Sprite.Size;
            var scale = MathF.Max(stretch.X, stretch.Y) * writer.Density.Pixels;
            var stamp = writer.Atlas.Of(Sprite, Density.StepUp(scale, stepsToDouble: writer.Density.IsSteady ? 4 : 2));
            var overhang = stretch * Sprite.Overhang;
            var drawn = Rect.Between(area.Min - overhang, area.Max + overhang);
            if (stamp.IsQuarter)
                DrawMirrored(writer, stamp, drawn);
            else
                writer.Add(stamp.Texture, drawn, stamp.Uv, Color);
        }
    }

    // The stamp holds the top left quarter; the other three show it turned over, so they meet it at the middle.
    private void DrawMirrored(QuadWriter writer, Stamp quarter, Rect area)
    {
        var (min, center, max, uv) = (area.Min, area.Center, area.Max, quarter.Uv);
        var across = uv with { X = uv.X + uv.Width, Width = -uv.Width };
        var down = uv with { Y = uv.Y + uv.Height, Height = -uv.Height };
        writer.Add(quarter.Texture, Rect.Between(new Vector2(min.X, center.Y), new Vector2(center.X, max.Y)), uv, Color);
        writer.Add(quarter.Texture, Rect.Between(center, max), across, Color);
        writer.Add(quarter.Texture, Rect.Between(min, center), down, Color);
        writer.Add(quarter.Texture, Rect.Between(new Vector2(center.X, min.Y), new Vector2(max.X, center.Y)),
            across with { Y = down.Y, Height = down.Height }, Color);
    }

    private void DrawSliced(QuadWriter writer, Sprite sprite, Rect area)
    {
        var stamp = writer.Atlas.Of(sprite, writer.Density.PixelsFor(BorderScale));
        var (border, overhang) = (sprite.Border, new Vector2(sprite.Overhang));
        var (near, far) = (new Vector2(border.Left, border.Bottom) + overhang, new Vector2(border.Right, border.Top) + overhang);

        // Where the borders have no room they shrink on both axes alike, which keeps round corners round.
        var room = area.Size / border.Size;
        var scale = MathF.Min(BorderScale, MathF.Min(room.X, room.Y));
        var (min, max) = (area.Min - overhang * scale, area.Max + overhang * scale);
        var uvPerUnit = stamp.Uv.Size / (sprite.Size + overhang * 2f);
        ReadOnlySpan<Vector2> points = [min, min + near * scale, max - far * scale, max];
        ReadOnlySpan<Vector2> uvs = [stamp.Uv.Min, stamp.Uv.Min + near * uvPerUnit, stamp.Uv.Max - far * uvPerUnit, stamp.Uv.Max];
        for (var cell = 0; cell < 9; cell++)
            writer.Add(stamp.Texture, Cell(points, cell % 3, cell / 3), Cell(uvs, cell % 3, cell / 3), Color);
    }

    private static Rect Cell(ReadOnlySpan<Vector2> lines, int column, int row) =>
        Rect.Between(new Vector2(lines[column].X, lines[row].Y), new Vector2(lines[column + 1].X, lines[row + 1].Y));
}

public enum ImageFill
{
    None,

    /// <summary>From the left.</summary>
    Horizontal,

    /// <summary>From the bottom.</summary>
    Vertical,

    /// <summary>Clockwise from the top.</summary>
    Radial,
}
