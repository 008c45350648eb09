/*
 * Works out the view's edges from a camera's position, orthographic size and aspect. HalfView
 * gives the distance from centre to edge, and the other bounds are built on it. The camera's
 * rotation does not enter, so they hold for an unrotated camera. The properties look the camera up
 * at each read and throw when there is none, where FindCamera returns null.
 */
namespace QOR;

/// <summary>The bounds in the world of an orthographic camera's view.</summary>
public static class GetScreen
{
    public static float left => MinWorld(Camera).X;

    public static float right => MaxWorld(Camera).X;

    public static float bottom => MinWorld(Camera).Y;

    public static float top => MaxWorld(Camera).Y;

    public static float width => 2f * HalfView(Camera).X;

    public static float height => 2f * HalfView(Camera).Y;

    internal static Camera Camera =>
        FindCamera() ?? throw new InvalidOperationException("There is no camera to measure the view by.");

    public static Camera? FindCamera()
    {
        if (Camera.Main is { } main)
            return main;
        var all = Stage.FindAll<Camera>();
        return all.Find(camera => camera.SceneObject.Name == "Main Camera") ?? all.FirstOrDefault();
    }

    public static Vector3 ScreenToWorldPoint(Vector2 point) => Camera.ScreenToWorld(new Vector3(point, 0f));

    public static Vector2 WorldToScreenPoint(Vector3 point) => Camera.WorldToScreen(point).XY();

    public static Vector3 MinWorld(Camera camera) => camera.Transform.Position - HalfView(camera);

    public static Vector3 MaxWorld(Camera camera) => camera.Transform.Position + HalfView(camera);

    internal static Rect View(Camera camera) => Rect.Between(MinWorld(camera).XY(), MaxWorld(camera).XY());

    /// <summary>
    /// The size is half the view's height: 5 at an aspect of 1.6 gives (8, 5, 0), a view of 16 by
    /// 10.
    /// </summary>
    private static Vector3 HalfView(Camera camera) => new Vector3(camera.Aspect, 1f, 0f) * camera.OrthographicSize;
}
