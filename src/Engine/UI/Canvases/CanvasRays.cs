namespace Engine.UI;

/// <summary>Finds what lies under the pointer on the canvases.</summary>
public static class CanvasRays
{
    /// <summary>Replaces the content of <paramref name="hits"/> with every ray target under a pixel, top-most first.</summary>
    public static void Cast(Vector2 pixel, List<GraphicHit> hits)
    {
        hits.Clear();
        var (rayCamera, ray) = ((Camera?)null, ScreenPoints.RayThrough(pixel, camera: null));
        foreach (var sheet in PerGame<CanvasStack>.Value.BottomToTop())
        {
            var (canvas, camera) = (sheet.Canvas, sheet.Canvas.ViewCamera);
            if ((camera is null && sheet.InWorld) || !canvas.EffectAbove().BlocksRays)
                continue;

            // Most canvases share a camera, or have none, and so the ray.
            if (camera != rayCamera)
                (rayCamera, ray) = (camera, ScreenPoints.RayThrough(pixel, camera));
            Search(canvas.Transform, ray, sheet, hits);
        }

        hits.Reverse();
    }

    private static void Search(Transform node, Ray ray, CanvasStack.Sheet sheet, List<GraphicHit> hits)
    {
        if (!GroupEffect.None.Within(node.SceneObject).BlocksRays)
            return;

        foreach (var component in node.SceneObject.Components)
        {
            if (component is Graphic { IsActiveAndEnabled: true, IsRayTarget: true } graphic
                && Meets(graphic, ray, out var distance))
                hits.Add(new GraphicHit(graphic, sheet.Canvas, sheet.InWorld ? distance : 0f));
        }

        if (node.Get<Mask>() is { Enabled: true } mask && !Meets(mask, ray, out _))
            return;

        foreach (var child in node.Children)
        {
            if (!CanvasStack.IsApart(child.SceneObject))
                Search(child, ray, sheet, hits);
        }
    }

    private static bool Meets(RectComponent part, Ray ray, out float distance) =>
        ScreenPoints.TryMeet(part.RectTransform, ray, out var local, out distance) && part.RectTransform.Rect.Contains(local);
}

/// <param name="Distance">From the camera's near plane; 0 on a screen canvas.</param>
public readonly record struct GraphicHit(Graphic Graphic, Canvas Canvas, float Distance)
{
    public SceneObject SceneObject => Graphic.SceneObject;

    public int Layer => SceneObject.Layer;
}
