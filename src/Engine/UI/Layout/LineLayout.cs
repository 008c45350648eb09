namespace Engine.UI;

/// <summary>
/// A row or a column. Each child gets its minimum, then as much of its preferred length as there is room for, then its
/// share of the rest. Left as it is made, the group makes its children fill it.
/// </summary>
public abstract class LineLayout : LayoutGroup
{
    private readonly Axis _along;

    private protected LineLayout(Axis along) => _along = along;

    public float Spacing { get; set => Change(ref field, value); }

    public ChildSizing ChildWidth { get; set => Change(ref field, value); }

    public ChildSizing ChildHeight { get; set => Change(ref field, value); }

    internal override LayoutWish Measure(Axis axis)
    {
        var (min, preferred, flexible) = MeasureMembers(axis);
        return new LayoutWish(min + Padding.Total(axis), preferred + Padding.Total(axis), flexible);
    }

    internal override void Arrange(Axis axis)
    {
        if (axis == _along)
            ArrangeAlong(axis);
        else
            ArrangeAcross(axis);
    }

    private void ArrangeAlong(Axis axis)
    {
        var total = MeasureMembers(axis);
        var granted = Maths.InverseLerp(total.Min, total.Preferred, Room(axis));
        var spare = MathF.Max(0f, Room(axis) - total.Preferred);
        var sparePerWeight = total.Flexible > 0f ? spare / total.Flexible : 0f;

        var start = total.Flexible > 0f || spare == 0f ? Padding.Before(axis) : AlignedStart(axis, total.Preferred);
        foreach (var child in Members())
        {
            var wish = WishOf(child, axis);
            var length = float.Lerp(wish.Min, wish.Preferred, granted) + wish.Flexible * sparePerWeight;
            Place(child, axis, start, length);
            start += length + Spacing;
        }
    }

    private void ArrangeAcross(Axis axis)
    {
        foreach (var child in Members())
        {
            var wish = WishOf(child, axis);
            var length = MathF.Max(wish.Min, wish.Flexible > 0f ? Room(axis) : MathF.Min(Room(axis), wish.Preferred));
            Place(child, axis, AlignedStart(axis, length), length);
        }
    }

    private LayoutWish MeasureMembers(Axis axis)
    {
        var members = Members();
        var gaps = axis == _along ? Spacing * Math.Max(0, members.Length - 1) : 0f;
        var total = new Vector3(gaps, gaps, 0f);
        foreach (var child in members)
        {
            var (min, preferred, flexible) = WishOf(child, axis);
            var wish = new Vector3(min, preferred, flexible);
            total = axis == _along ? total + wish : Vector3.Max(total, wish);
        }

        return new LayoutWish(total.X, total.Y, total.Z);
    }

    private LayoutWish WishOf(RectTransform child, Axis axis)
    {
        var sizing = axis == Axis.Horizontal ? ChildWidth : ChildHeight;
        if (sizing == ChildSizing.Own)
        {
            var length = child.Get<SizeFitter>() is { Enabled: true } fitter ? fitter.LengthOn(axis) : child.Size.On(axis);
            return new LayoutWish(length, length, 0f);
        }

        var wish = Layout.WishOf(child, axis);
        return sizing == ChildSizing.Fill ? wish with { Flexible = MathF.Max(1f, wish.Flexible) } : wish;
    }
}

/// <summary>Places its children from left to right.</summary>
public sealed class HorizontalLayout() : LineLayout(Axis.Horizontal);

/// <summary>Places its children from top to bottom.</summary>
public sealed class VerticalLayout() : LineLayout(Axis.Vertical);

/// <summary>How a row or column sizes its children along one axis.</summary>
public enum ChildSizing
{
    /// <summary>What each prefers, and a share of the spare room for all.</summary>
    Fill,

    /// <summary>What each prefers; spare room goes only to those whose layout element asks for it.</summary>
    Preferred,

    /// <summary>Each keeps the size that it has.</summary>
    Own,
}
