namespace Engine.UI;

/// <summary>
/// Brings a world label down, by up to its own height, where the camera comes so close that its top would leave the
/// screen, and in from the side where the middle of it is in view but an end is not. It runs after the label's canvas
/// has placed it, and moves it only along the camera's up and right.
/// </summary>
public sealed class KeepsTopInView : Component
{
    // As quick as a label's own fade.
    private const float FadeDuration = 0.3f;

    private CanvasGroup? _group;

    /// <summary>What the canvas places.</summary>
    public required Transform Moved { get; init; }

    /// <summary>Whose top edge and ends stay in sight.</summary>
    public required RectTransform Measured { get; init; }

    /// <summary>The room left above it, as a share of the screen's height.</summary>
    public float Margin { get; init; } = 0.02f;

    /// <summary>The room left beside it, as a share of the screen's width.</summary>
    public float SideMargin { get; init; } = 0.01f;

    /// <summary>
    /// Whether it fades out while its top stays in the room above even after it has been brought down, as where the
    /// interface's top row lies, rather than show there in part under that row.
    /// </summary>
    public bool FadesUnderMargin { get; init; }

    protected internal override void OnLateFrame()
    {
        if (Camera.Main is not { } camera)
            return;

        var rect = Measured.Rect;
        var top = camera.WorldToScreen(Measured.ToWorldPoint(new Vector3(rect.Center.X, rect.Max.Y, 0f)));
        if (top.Z <= camera.NearPlane)
            return;

        // By no more than its own height, so that a view that leaves what it hangs over far above the screen takes it
        // along, rather than hold it down over whatever lies below.
        var bottom = camera.WorldToScreen(Measured.ToWorldPoint(new Vector3(rect.Center.X, rect.Min.Y, 0f)));
        var above = top.Y - Screen.Height * (1f - Margin);
        var over = MathF.Min(above, MathF.Max(top.Y - bottom.Y, 0f));
        if (over > 0f)
            Moved.Position -= camera.Transform.Up * (over * camera.UnitsPerPixel(top.Z));
        if (FadesUnderMargin)
            Fade(above > over ? 0f : 1f);

        // Once its middle leaves the screen, it goes with the burrow rather than cling to the edge.
        var left = camera.WorldToScreen(Measured.ToWorldPoint(new Vector3(rect.Min.X, rect.Center.Y, 0f)));
        var right = camera.WorldToScreen(Measured.ToWorldPoint(new Vector3(rect.Max.X, rect.Center.Y, 0f)));
        var (middle, room) = ((left.X + right.X) / 2f, Screen.Width * SideMargin);
        if (middle < 0f || middle > Screen.Width || right.X - left.X > Screen.Width - 2f * room)
            return;

        var inwards = left.X < room ? room - left.X : MathF.Min(0f, Screen.Width - room - right.X);
        if (inwards != 0f)
            Moved.Position += camera.Transform.Right * (inwards * camera.UnitsPerPixel(top.Z));
    }

    private void Fade(float goal)
    {
        var group = _group ??= Measured.SceneObject.GetOrAdd<CanvasGroup>();
        if (group.Alpha == goal)
            return;

        var left = 1f - MathF.Min(1f, Time.Delta / FadeDuration);
        var alpha = goal + (group.Alpha - goal) * left * left;
        group.Alpha = MathF.Abs(alpha - goal) < 0.004f ? goal : alpha;
    }
}
