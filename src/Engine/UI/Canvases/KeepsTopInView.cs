namespace Engine.UI;

/// <summary>
/// Brings a world label down, by up to its own height, where the camera comes so close that its top would rise over a
/// height on the screen, and in from the side where the middle of it is in view but an end is not. Its label calls it once
/// it has placed itself, and it moves the label only along the camera's up and right.
/// </summary>
public sealed class KeepsTopInView
{
    /// <summary>What the label places.</summary>
    public required Transform Moved { get; init; }

    /// <summary>Whose top edge and ends stay in sight.</summary>
    public required RectTransform Measured { get; init; }

    /// <summary>The room left beside it, as a share of the screen's width.</summary>
    public float SideMargin { get; init; } = 0.01f;

    /// <param name="camera">What the label is seen through.</param>
    /// <param name="ceiling">The height on the screen, in pixels, that its top keeps below.</param>
    public void Keep(Camera camera, float ceiling)
    {
        var rect = Measured.Rect;
        var top = camera.WorldToScreen(Measured.ToWorldPoint(new Vector3(rect.Center.X, rect.Max.Y, 0f)));
        if (top.Z <= camera.NearPlane)
            return;

        // By no more than its own height, so that a view that leaves what it hangs over far above the screen takes it
        // along, rather than hold it down over whatever lies below. Seen askew, one of its top corners stands highest.
        var bottom = camera.WorldToScreen(Measured.ToWorldPoint(new Vector3(rect.Center.X, rect.Min.Y, 0f)));
        var highest = MathF.Max(
            camera.WorldToScreen(Measured.ToWorldPoint(new Vector3(rect.Min.X, rect.Max.Y, 0f))).Y,
            camera.WorldToScreen(Measured.ToWorldPoint(new Vector3(rect.Max.X, rect.Max.Y, 0f))).Y);
        var over = MathF.Min(MathF.Max(top.Y, highest) - ceiling, MathF.Max(top.Y - bottom.Y, 0f));
        if (over > 0f)
            Moved.Position -= camera.Transform.Up * (over * camera.UnitsPerPixel(top.Z));

        // Once its middle leaves the screen, it goes with what it hangs over rather than cling to the edge.
        var left = camera.WorldToScreen(Measured.ToWorldPoint(new Vector3(rect.Min.X, rect.Center.Y, 0f)));
        var right = camera.WorldToScreen(Measured.ToWorldPoint(new Vector3(rect.Max.X, rect.Center.Y, 0f)));
        var (middle, room) = ((left.X + right.X) / 2f, Screen.Width * SideMargin);
        if (middle < 0f || middle > Screen.Width || right.X - left.X > Screen.Width - 2f * room)
            return;

        var inwards = left.X < room ? room - left.X : MathF.Min(0f, Screen.Width - room - right.X);
        if (inwards != 0f)
            Moved.Position += camera.Transform.Right * (inwards * camera.UnitsPerPixel(top.Z));
    }
}
