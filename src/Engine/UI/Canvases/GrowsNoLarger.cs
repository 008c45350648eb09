namespace Engine.UI;

/// <summary>
/// Stops a world label from growing as the camera comes close, where it would fill the view and slide under the HUD. It
/// only sizes the label: which way it faces and where it stands belong to its canvas.
/// </summary>
public sealed class GrowsNoLarger : Component
{
    private const float SmallestScale = 0.001f;

    /// <summary>Any nearer to the camera than this, the label keeps the size on the screen that it has here.</summary>
    public float LargestAt { get; init; } = 10f;

    protected override void OnEnable() => Fit();

    protected internal override void OnCamerasPlaced() => Fit();

    /// <summary>Sizes the label for where it stands now, for a canvas that has just moved it.</summary>
    public void Fit()
    {
        if (Camera.Main?.Transform is not { } camera)
            return;

        // Shrunk all the way in, or a label that passes just by the camera would swell over the screen.
        var depth = Vector3.Dot(Transform.Position - camera.Position, camera.Forward);
        Transform.LocalScale = new Vector3(Math.Clamp(depth / LargestAt, SmallestScale, 1f));
    }
}
