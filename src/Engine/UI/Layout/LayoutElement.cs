namespace Engine.UI;

/// <summary>Tells groups and fitters what size its object wants. Whatever is left unset stays as measured.</summary>
public sealed class LayoutElement : LayoutPart
{
    /// <summary>Keeps the object out of its parent's group.</summary>
    public bool IsIgnored { get; set => Change(ref field, value); }

    public float? MinWidth { get; set => Change(ref field, value); }

    public float? MinHeight { get; set => Change(ref field, value); }

    public float? PreferredWidth { get; set => Change(ref field, value); }

    public float? PreferredHeight { get; set => Change(ref field, value); }

    /// <summary>The weight of the object's claim on spare width.</summary>
    public float? FlexibleWidth { get; set => Change(ref field, value); }

    /// <summary>The weight of the object's claim on spare height.</summary>
    public float? FlexibleHeight { get; set => Change(ref field, value); }

    internal LayoutWish Override(LayoutWish measured, Axis axis)
    {
        var (min, preferred, flexible) = axis == Axis.Horizontal
            ? (MinWidth, PreferredWidth, FlexibleWidth)
            : (MinHeight, PreferredHeight, FlexibleHeight);
        var least = min ?? measured.Min;
        return new LayoutWish(least, MathF.Max(least, preferred ?? measured.Preferred), flexible ?? measured.Flexible);
    }
}
