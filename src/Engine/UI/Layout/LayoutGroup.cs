using System.Runtime.InteropServices;

namespace Engine.UI;

/// <summary>Places its active children, in sibling order, from the top left.</summary>
public abstract class LayoutGroup : LayoutPart
{
    private readonly List<RectTransform> _members = [];

    public Padding Padding { get; set => Change(ref field, value); }

    /// <summary>Where the children gather when they leave room over: one of the places of <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set => Change(ref field, value); } = Anchor.TopLeft;

    internal abstract LayoutWish Measure(Axis axis);

    internal abstract void Arrange(Axis axis);

    /// <summary>Puts a child at a distance from the left or top edge, and gives it its length.</summary>
    private protected static void Place(RectTransform child, Axis axis, float start, float length)
    {
        var (edge, pivot) = (Anchor.TopLeft.On(axis), child.Pivot.On(axis));
        var position = axis == Axis.Horizontal ? start + length * pivot : -start - length * (1f - pivot);
        child.AnchorAlong(axis, edge, edge);
        child.ResizeAlong(axis, length);
        child.AnchoredPosition = child.AnchoredPosition.With(axis, position);
    }

    private protected ReadOnlySpan<RectTransform> Members()
    {
        _members.Clear();
        foreach (var child in Transform.Children)
        {
            if (child is RectTransform { SceneObject.IsActiveSelf: true } rect
                && rect.Get<LayoutElement>() is not { IsIgnored: true })
                _members.Add(rect);
        }

        return CollectionsMarshal.AsSpan(_members);
    }

    /// <summary>The length inside the padding.</summary>
    private protected float Room(Axis axis) => RectTransform.Size.On(axis) - Padding.Total(axis);

    /// <summary>Where something of the given length starts when it is aligned inside the padding.</summary>
    private protected float AlignedStart(Axis axis, float length) =>
        Padding.Before(axis) + (Room(axis) - length) * (axis == Axis.Horizontal ? Alignment.X : 1f - Alignment.Y);
}
