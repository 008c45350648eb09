namespace Engine.UI;

/// <summary>Conversions between the screen's pixels and rectangles, on screen and world canvases alike.</summary>
public static class ScreenPoints
{
    extension(RectTransform rect)
    {
        /// <summary>Where a pixel meets the rectangle's plane, in its own space. A plane in the world can be missed.</summary>
        public bool TryScreenToLocal(Vector2 pixel, out Vector2 local) =>
            TryMeet(rect, RayThrough(pixel, CameraOf(rect)), out local, out _);

        public Vector2 LocalToScreen(Vector2 local)
        {
            var point = rect.ToWorldPoint(new Vector3(local, 0f));
            return (CameraOf(rect)?.WorldToScreen(point) ?? point).XY();
        }

        /// <summary>The pixel in the middle of the rectangle.</summary>
        public Vector2 ScreenCenter => rect.LocalToScreen(rect.Rect.Center);
    }

    internal static Ray RayThrough(Vector2 pixel, Camera? camera) =>
        camera?.ScreenToRay(pixel) ?? new Ray(new Vector3(pixel, -1e4f), Vector3.UnitZ);

    internal static bool TryMeet(RectTransform rect, Ray ray, out Vector2 local, out float distance)
    {
        // Worked out from the two axes in the plane, so that a rectangle with no depth scale can still be met.
        var pose = rect.LocalToWorld;
        var (right, up) = (Vector3.TransformNormal(Vector3.UnitX, pose), Vector3.TransformNormal(Vector3.UnitY, pose));
        var normal = Vector3.Cross(right, up);
        distance = Vector3.Dot(pose.Translation - ray.Origin, normal) / Vector3.Dot(ray.Direction, normal);

        var offset = ray.PointAt(distance) - pose.Translation;
        local = new Vector2(Vector3.Dot(Vector3.Cross(offset, up), normal), Vector3.Dot(Vector3.Cross(right, offset), normal))
            / normal.LengthSquared();
        if (float.IsFinite(distance) && distance >= 0f)
            return true;

        local = default;
        return false;
    }

    private static Camera? CameraOf(RectTransform rect) => rect.SceneObject.GetInParents<Canvas>()?.ViewCamera;
}
