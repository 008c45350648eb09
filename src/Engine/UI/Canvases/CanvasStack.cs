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
            _sheets.Add(new Sheet(canvas, inWorld, distance, _sheets.Count));
        }

        _sheets.Sort();
        return CollectionsMarshal.AsSpan(_sheets);
    }

    /// <summary>Whether a walk down a canvas leaves this descendant out, with all below it.</summary>
    public static bool IsApart(SceneObject descendant) =>
        !descendant.IsActiveInHierarchy || descendant.Get<Canvas>() is { OverrideSorting: true } or { Enabled: false };

    public readonly record struct Sheet(Canvas Canvas, bool InWorld, float Distance, int Age) : IComparable<Sheet>
    {
        private (bool, int, float, int) Rank => (!InWorld, Canvas.SortingOrder, -Distance, Age);

        public int CompareTo(Sheet other) => Rank.CompareTo(other.Rank);
    }
}
