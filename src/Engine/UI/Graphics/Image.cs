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
