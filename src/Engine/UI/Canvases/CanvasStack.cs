using System.Runtime.InteropServices;

namespace Engine.UI;

/// <summary>A game's enabled canvases, and the order in which they lie on one another.</summary>
internal sealed class CanvasStack
{
    private readonly List<Canvas> _canvases = [];
    private readonly List<Sheet> _sheets = [];

    public void Add(Canvas canvas) => _canvases.Add(canvas);

    public void Remove(Canvas canvas) => _canvases.Remove(canvas);

    public void FitScreen()
    {
        for (var i = 0; i < _canvases.Count; i++)
            _canvases[i].FitScreen();
    }

    /// <summary>The canvases that sort themselves, bottom first. Valid until the next call.</summary>
    public ReadOnlySpan<Sheet> BottomToTop()
    {
        _sheets.Clear();
        var eye = Camera.Main?.Transform.Position ?? Vector3.Zero;
        foreach (var canvas in _canvases)
        {
            if (!canvas.SortsItself || !canvas.Root.IsActiveAndEnabled)
                continue;
            var inWorld = canvas.IsInWorld;
            var distance = inWorld ? Vector3.Distance(eye, canvas.Transform.Position) : 0f;
            _sheets.Add(new Sheet(canvas, inWorld, distance, _sheets.Count) { Order = canvas.SortingOrder });
        }

        _sheets.Sort();
        return CollectionsMarshal.AsSpan(_sheets);
    }

    /// <summary>Whether a walk down a canvas leaves this descendant out, with all below it.</summary>
    public static bool IsApart(SceneObject descendant) =>
        !descendant.IsActiveInHierarchy || descendant.Get<Canvas>() is { OverrideSorting: true } or { Enabled: false };

    /// <summary>World canvases first, then by order, the furthest first, and the older first.</summary>
    public readonly record struct Sheet(Canvas Canvas, bool InWorld, float Distance, int Age) : IComparable<Sheet>
    {
        /// <summary>The canvas's sorting order, read once for the many comparisons of a sort.</summary>
        public int Order { get; init; }

        public int CompareTo(Sheet other)
        {
            if (InWorld != other.InWorld)
                return InWorld ? -1 : 1;
            var order = Order.CompareTo(other.Order);
            if (order != 0)
                return order;
            var distance = (-Distance).CompareTo(-other.Distance);
            return distance != 0 ? distance : Age.CompareTo(other.Age);
        }
    }
}
