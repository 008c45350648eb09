namespace Engine.UI;

/// <summary>Gives its rectangle the size that its group, graphic or layout element prefers. It grows about the pivot.</summary>
public sealed class SizeFitter : LayoutPart
{
    public bool FitsWidth { get; set => Change(ref field, value); }

    public bool FitsHeight { get; set => Change(ref field, value); }

    /// <summary>Resizes at once, if this axis is fitted.</summary>
    public void Fit(Axis axis) => RectTransform.ResizeAlong(axis, LengthOn(axis));

    internal float LengthOn(Axis axis) =>
        (axis == Axis.Horizontal ? FitsWidth : FitsHeight)
            ? Layout.WishOf(RectTransform, axis).Preferred
            : RectTransform.Size.On(axis);
}
