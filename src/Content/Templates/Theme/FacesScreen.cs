namespace SkrimboGarden.Content.Templates;

/// <summary>
/// Keeps a world label level with the screen, where facing the camera alone would slant it near the edges, and stops it
/// from growing as the camera comes close.
/// </summary>
public sealed class FacesScreen : Component
{
    /// <summary>Any nearer to the camera than this, the label keeps the size on the screen that it has here.</summary>
    public float LargestAt { get; init; } = 10f;

    protected override void OnEnable() => OnLateFrame();

    protected override void OnLateFrame()
    {
        if (Camera.Main?.Transform is not { } camera)
            return;

        var depth = Vector3.Dot(Transform.Position - camera.Position, camera.Forward);
        Transform.Rotation = camera.Rotation;
        Transform.LocalScale = new Vector3(Math.Clamp(depth / LargestAt, 0.1f, 1f));
    }
}
