namespace Engine.UI;

/// <summary>
/// Brings a world label down where the camera comes so close that its top would leave the screen. It runs after the
/// label's canvas has placed it, and moves it only along the camera's up.
/// </summary>
public sealed class KeepsTopInView : Component
{
    /// <summary>What the canvas places.</summary>
    public required Transform Moved { get; init; }

    /// <summary>Whose top edge stays in sight.</summary>
    public required RectTransform Measured { get; init; }

    /// <summary>The room left above it, as a share of the screen's height.</summary>
    public float Margin { get; init; } = 0.02f;

    protected internal override void OnLateFrame()
    {
        if (Camera.Main is not { } camera)
            return;

        var rect = Measured.Rect;
        var top = camera.WorldToScreen(Measured.ToWorldPoint(new Vector3(rect.Center.X, rect.Max.Y, 0f)));
        var over = top.Y - Screen.Height * (1f - Margin);
        if (top.Z > camera.NearPlane && over > 0f)
            Moved.Position -= camera.Transform.Up * (over * camera.UnitsPerPixel(top.Z));
    }
}
