namespace Engine.UI;

/// <summary>
/// A transform with a rectangle, held by two anchors that are fractions of its parent's rectangle. With the anchors
/// together it has a size of its own; with them apart it stretches with the parent.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _anchorMin = Anchor.Center;
    private Vector2 _anchorMax = Anchor.Center;
    private Vector2 _pivot = Anchor.Center;
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f);
    private Vector2 _size = new(100f);
    private float _depth;

    public Vector2 AnchorMin { get => _anchorMin; set => Reshape(ref _anchorMin, value); }

    public Vector2 AnchorMax { get => _anchorMax; set => Reshape(ref _anchorMax, value); }

    /// <summary>The point that the rectangle is placed by, and turns and scales about, as a fraction of its size.</summary>
    public Vector2 Pivot { get => _pivot; set => Reshape(ref _pivot, value); }

    /// <summary>How far the pivot lies from the same fraction of the area between the anchors.</summary>
    public Vector2 AnchoredPosition { get => _anchoredPosition; set => Reshape(ref _anchoredPosition, value); }

    /// <summary>How much larger the rectangle is than the area between its anchors.</summary>
    public Vector2 SizeDelta { get => _sizeDelta; set => Reshape(ref _sizeDelta, value); }

    /// <summary>The size in the rectangle's own units, whatever the anchors.</summary>
    public Vector2 Size { get => _size; set => SizeDelta = value - AnchorSpan; }

    /// <summary>The rectangle in its own space, whose origin is the pivot.</summary>
    public Rect Rect => new(-_size * _pivot, _size);

    public Vector3 WorldCenter => ToWorldPoint(new Vector3(Rect.Center, 0f));

    public override Vector3 LocalPosition
    {
        get => new(AnchorPoint + _anchoredPosition, _depth);
        set
        {
            if (_depth != value.Z)
                Invalidate();
            _depth = value.Z;
            AnchoredPosition = value.XY() - AnchorPoint;
        }
    }

    private Rect ParentRect => Parent is RectTransform parent ? parent.Rect : default;

    private Vector2 AnchorSpan => ParentRect.Size * (_anchorMax - _anchorMin);

    private Vector2 AnchorPoint => ParentRect.Min + ParentRect.Size * _anchorMin + AnchorSpan * _pivot;

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        AnchoredPosition = min + (max - min) * _pivot;
        SizeDelta = max - min;
    }

    protected override void OnEnable() => Layout.MarkDirty(this);

    protected override void OnDisable() => Layout.MarkDirty(this);

    private protected override void OnParentChanged() => Resize();

    private protected override void OnChildrenChanged() => Layout.MarkDirty(this);

    private void Reshape(ref Vector2 part, Vector2 value)
    {
        if (part == value)
            return;
        part = value;
        Invalidate();
        Resize();
    }

    private void Resize()
    {
        var size = AnchorSpan + _sizeDelta;
        if (size == _size)
            return;

        _size = size;
        foreach (var child in Children)
            (child as RectTransform)?.Resize();
        Layout.MarkDirty(this);
    }
}
