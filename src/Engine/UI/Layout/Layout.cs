namespace Engine.UI;

/// <summary>Runs layout groups and size fitters: near the end of a frame for what has changed, or at once on demand.</summary>
public static class Layout
{
    /// <summary>Lays out a rectangle and everything below it now. Widths come first, because heights depend on them.</summary>
    public static void Rebuild(RectTransform rect)
    {
        var queue = PerGame<Queue>.Value;
        var outer = queue.Rebuilding;
        queue.Rebuilding = rect;
        try
        {
            Arrange(rect, Axis.Horizontal);
            Arrange(rect, Axis.Vertical);
        }
        finally
        {
            queue.Rebuilding = outer;
        }
    }

    /// <summary>Notes that an object's size, children or wishes have changed. It costs little where no layout cares.</summary>
    internal static void MarkDirty(Component changed)
    {
        if (!changed.IsAttached)
            return;

        var root = changed.Transform;
        while (root.Parent?.Get<LayoutGroup>() is { Enabled: true })
            root = root.Parent;
        if (root is not RectTransform rect || !rect.SceneObject.IsActiveInHierarchy || rect.Get<LayoutPart>() is null)
            return;

        var queue = PerGame<Queue>.Value;
        if ((queue.Rebuilding is null || !rect.IsWithin(queue.Rebuilding)) && !queue.Roots.Contains(rect))
            queue.Roots.Add(rect);
    }

    internal static void RebuildDirty()
    {
        // What a rebuild dirties elsewhere waits for the next frame, so two layouts can never chase each other forever.
        var roots = PerGame<Queue>.Value.Roots;
        var count = roots.Count;
        for (var i = 0; i < count; i++)
        {
            if (roots[i].SceneObject.IsActiveInHierarchy)
                Guard.Run(Rebuild, roots[i]);
        }

        roots.RemoveRange(0, count);
    }

    /// <summary>What a rectangle asks for: its group's or graphic's needs, unless a layout element says otherwise.</summary>
    internal static LayoutWish WishOf(RectTransform rect, Axis axis)
    {
        var wish = default(LayoutWish);
        if (rect.Get<LayoutGroup>() is { Enabled: true } group)
            wish = group.Measure(axis);
        else if (rect.Get<Graphic>() is { Enabled: true } graphic)
            wish = new LayoutWish(0f, axis == Axis.Horizontal ? graphic.PreferredWidth : graphic.PreferredHeight, 0f);
        return rect.Get<LayoutElement>() is { Enabled: true } element ? element.Override(wish, axis) : wish;
    }

    private static void Arrange(RectTransform rect, Axis axis)
    {
        if (rect.Get<SizeFitter>() is { Enabled: true } fitter)
            fitter.Fit(axis);
        if (rect.Get<LayoutGroup>() is { Enabled: true } group)
            group.Arrange(axis);

        foreach (var child in rect.Children)
        {
            if (child is RectTransform { SceneObject.IsActiveSelf: true } inner)
                Arrange(inner, axis);
        }
    }

    private sealed class Queue
    {
        public readonly List<RectTransform> Roots = [];
        public RectTransform? Rebuilding;
    }
}

/// <summary>The length wanted along one axis: at least, if there is room, and the claim on what is left after that.</summary>
internal readonly record struct LayoutWish(float Min, float Preferred, float Flexible);
