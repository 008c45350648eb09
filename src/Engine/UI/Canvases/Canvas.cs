namespace Engine.UI;

/// <summary>
/// Shows the graphics below it, parents under children and earlier siblings under later ones. A canvas inside another
/// is just a part of that one, unless it overrides the sorting.
/// </summary>
public sealed class Canvas : RectComponent
{
    private bool _fitsScreen;
    private Canvas? _outer;
    private uint? _outerFor;
    private CanvasGroup[] _groupsAbove = [];
    private uint? _groupsFor;

    /// <summary>Only the outermost canvas has a say in this.</summary>
    public CanvasMode Mode { get; init; }

    /// <summary>
    /// A higher order lies on top. World canvases of one order are sorted by distance, and lie under all screen
    /// ones.
    /// </summary>
    public int SortingOrder { get; set; }

    /// <summary>Lets whatever stands in front of a world canvas hide it, as with lettering on a sign.</summary>
    public bool CanBeCovered { get; set; }

    public bool OverrideSorting { get; set; }

    /// <summary>The camera through which the pointer reaches a world canvas; the main one if none is set.</summary>
    public Camera? EventCamera { get; set; }

    public CanvasScaler Scaler
    {
        get;
        set
        {
            field = value;
            if (IsActiveAndEnabled)
                FitScreen();
        }
    } = new();

    /// <summary>The outermost canvas above this one, or this one.</summary>
    public Canvas Root => Outer?.Root ?? this;

    public bool IsInWorld => Root.Mode == CanvasMode.World;

    /// <summary>Pixels for each unit on a screen canvas; 1 in the world.</summary>
    public float ScaleFactor => IsInWorld ? 1f : Root.Scaler.ScaleFor(Screen.Size);

    /// <summary>None on the screen.</summary>
    internal Camera? ViewCamera => !IsInWorld ? null : Root.EventCamera.Exists() ? Root.EventCamera : Camera.Main;

    internal bool SortsItself => OverrideSorting || Outer is null;

    private Canvas? Outer
    {
        get
        {
            // Asked for many times in a frame, of canvases that hang deep in the world's objects.
            var tree = SceneObject.Host.TreeVersion;
            if (_outerFor != tree)
                (_outer, _outerFor) = (Transform.Parent?.SceneObject.GetInParents<Canvas>(), tree);
            return _outer;
        }
    }

    /// <summary>What the groups on the objects above the canvas come to.</summary>
    internal GroupEffect EffectAbove()
    {
        // Which groups there are changes seldom, unlike what they are set to; a world canvas may hang deep.
        var tree = SceneObject.Host.TreeVersion;
        if (_groupsFor != tree)
            (_groupsAbove, _groupsFor) = (GroupsAbove(_groupsAbove), tree);

        var effect = GroupEffect.None;
        foreach (var group in _groupsAbove)
            effect = effect.Under(group);
        return effect;
    }

    /// <summary>Makes an outermost screen canvas cover the screen, so that its world space is the screen's pixels.</summary>
    internal void FitScreen()
    {
        if (Mode == CanvasMode.Screen && Outer is null)
        {
            var scale = Scaler.ScaleFor(Screen.Size);
            var rect = RectTransform;
            (rect.Pivot, rect.Size, rect.LocalScale) = (Anchor.Center, Screen.Size / scale, new Vector3(scale));
            rect.Position = new Vector3(Screen.Size / 2f, 0f);
            _fitsScreen = true;
        }
        else if (_fitsScreen)
        {
            // It has been hung inside another canvas, which does the scaling from now on.
            RectTransform.Stretch().LocalScale = Vector3.One;
            _fitsScreen = false;
        }
    }

    // The outermost first. The tree changes somewhere in many frames and seldom here, so the same groups found again
    // are kept in the same array.
    private CanvasGroup[] GroupsAbove(CanvasGroup[] before)
    {
        var (count, same) = (0, true);
        for (var above = Transform.Parent; above is not null; above = above.Parent)
        {
            if (above.Get<CanvasGroup>() is not { } group)
                continue;
            same &= count < before.Length && before[^(count + 1)] == group;
            count++;
        }

        if (same && count == before.Length)
            return before;
        if (count == 0)
            return [];

        var groups = new CanvasGroup[count];
        for (var above = Transform.Parent; above is not null; above = above.Parent)
        {
            if (above.Get<CanvasGroup>() is { } group)
                groups[--count] = group;
        }

        return groups;
    }

    protected override void OnEnable()
    {
        FitScreen();
        PerGame<CanvasStack>.Value.Add(this);
    }

    protected override void OnDisable() => PerGame<CanvasStack>.Value.Remove(this);
}

public enum CanvasMode
{
    /// <summary>Covers the screen, over the world.</summary>
    Screen,

    /// <summary>Stands in the world like any object, and reads rightly when seen along its forward direction.</summary>
    World,
}
