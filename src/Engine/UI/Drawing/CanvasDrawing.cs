/*
 * Walks the game's canvases from bottom to top and adds quads to the draw list for graphics that
 * are active, visible and near the screen. DrawAll picks a batch and camera for each canvas,
 * DrawTree descends its transforms parent first, and Draw passes a graphic to the shared
 * QuadWriter. Batch, camera, scale and screen size are fields that must be set before the descent,
 * while the mask list works as a stack along the current branch.
 */
using System.Runtime.InteropServices;

namespace Engine.UI;

/// <summary>Turns a game's canvases into the quads of a draw list.</summary>
internal sealed class CanvasDrawing
{
    private const float Invisible = 1f / 512f;

    // Texts and shadows may reach beyond their rectangles, so a graphic is only skipped when it is well out of sight.
    private const float SpillInPixels = 200f;

    private readonly QuadWriter _writer = new();
    private readonly List<Plane> _masks = [];
    private QuadBatch _batch = null!;
    private Camera? _camera;
    private float _canvasScale;
    private Vector2 _screen;

    public static void Fill(DrawList list) => PerGame<CanvasDrawing>.Value.DrawAll(list);

    private void DrawAll(DrawList list)
    {
        var atlas = _writer.Atlas;
        atlas.BeginFrame();
        list.LetGo(atlas.LetGo);
        _screen = Screen.Size;
        foreach (var (canvas, inWorld, _, _) in PerGame<CanvasStack>.Value.BottomToTop())
        {
            var worldBatch = canvas.CanBeCovered ? list.Effects : list.WorldInterface;
            (_batch, _camera) = inWorld ? (worldBatch, Camera.Main) : (list.ScreenInterface, null);
            _canvasScale = canvas.ScaleFactor;
            // IsInSight takes a null camera to mean a screen canvas, so a world canvas is left out
            // while there is no main camera.
            if (!inWorld || _camera is not null)
                DrawTree(canvas.Transform, canvas.EffectAbove());
        }

        list.Made(atlas.Made);
        atlas.Drew(list.Effects);
        atlas.Drew(list.WorldInterface);
        atlas.Drew(list.ScreenInterface);
    }

    private void DrawTree(Transform node, GroupEffect effect)
    {
        effect = effect.Within(node.SceneObject);
        if (effect.Alpha < Invisible)
            return;

        // Drawn before this node's own mask is added, so a mask cuts what lies below it but not
        // the graphics on its own object.
        foreach (var component in node.SceneObject.Components)
        {
            if (component is Graphic { IsActiveAndEnabled: true } graphic)
                Draw(graphic, effect.Alpha);
        }

        var outerMasks = _masks.Count;
        if (node.Get<Mask>() is { Enabled: true } mask)
            AddEdges(mask.RectTransform);

        foreach (var child in node.Children)
        {
            if (!CanvasStack.IsApart(child.SceneObject))
                DrawTree(child, effect);
        }

        // Drops the planes this node added, so that its siblings are cut only by masks further up.
        CollectionsMarshal.SetCount(_masks, outerMasks);
    }

    private void Draw(Graphic graphic, float alpha)
    {
        var tint = graphic.Tint.WithAlpha(graphic.Tint.A * alpha);
        if (tint.A * graphic.Alpha < Invisible || !IsInSight(graphic.RectTransform, out var density))
            return;

        _writer.Begin(_batch, graphic.Transform.LocalToWorld, tint, density, CollectionsMarshal.AsSpan(_masks));
        graphic.Draw(_writer);
    }

    private bool IsInSight(RectTransform rect, out Density density)
    {
        var (pose, center) = (rect.LocalToWorld, rect.WorldCenter);
        var reach = Vector3.TransformNormal(new Vector3(rect.Size / 2f, 0f), pose).Length();
        if (_camera is null)
        {
            density = Density.OnScreen(pose, _canvasScale);
        }
        else
        {
            center = _camera.WorldToScreen(center);
            var pixelsPerUnit = 1f / _camera.UnitsPerPixel(center.Z);
            (density, reach) = (Density.InWorld(pose, pixelsPerUnit), reach * pixelsPerUnit);
            if (center.Z < _camera.NearPlane || center.Z > _camera.FarPlane)
                return false;
        }

        // How far the centre lies outside the screen, negative within it: at a width of 1920, x =
        // 2100 gives |2100 - 960| - 960 = 180. Half the rectangle's diagonal is then allowed for,
        // so rotation doesn't matter.
        var beyondEdge = Vector2.Abs(center.XY() - _screen / 2f) - _screen / 2f;
        return density.Pixels > 0f && MathF.Max(beyondEdge.X, beyondEdge.Y) < reach + SpillInPixels;
    }

    private void AddEdges(RectTransform mask)
    {
        var min = mask.ToWorldPoint(new Vector3(mask.Rect.Min, 0f));
        var max = mask.ToWorldPoint(new Vector3(mask.Rect.Max, 0f));
        foreach (var axis in (ReadOnlySpan<Vector3>)[mask.LocalToWorld.X.AsVector3(), mask.LocalToWorld.Y.AsVector3()])
        {
            // A plane is not negative on the side that is kept. With edges at x = 100 and 300 on a
            // unit axis, a point at 250 gives 150 and 50 and stays, while 350 gives -50 on the
            // second and is cut.
            _masks.Add(new Plane(axis, -Vector3.Dot(axis, min)));
            _masks.Add(new Plane(-axis, Vector3.Dot(axis, max)));
        }
    }
}
