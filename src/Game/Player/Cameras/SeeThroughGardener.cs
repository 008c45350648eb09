namespace Game.Scripts.Cameras;

/// <summary>
/// The gardener, with what he holds, fades while the camera is pulled in close to him, as against the burrow's mound or
/// looking down on his hat, so that the player sees past him rather than a hat that fills the screen.
/// </summary>
public sealed class SeeThroughGardener : SeeThroughScenery
{
    /// <summary>Nearer than this to any of him from his knees to his hat, the camera sees past him.</summary>
    public const float Near = 3f;

    protected override float FadedAlpha => 0.25f;

    protected override bool StandsInTheWay()
    {
        if (Camera.Main is not { } camera || PlayerProvider.Player is not { } player || !player.Exists())
            return false;

        var (eye, up) = (camera.Transform.Position, player.Up);
        var (knees, hat) = (player.Position + up * SightedHeights[0], player.Position + up * 2.2f);
        var along = Math.Clamp(Vector3.Dot(eye - knees, hat - knees) / (hat - knees).LengthSquared(), 0f, 1f);
        return Vector3.Distance(eye, Vector3.Lerp(knees, hat, along)) < Near;
    }

    // What he takes in hand while faded comes faded too: the fade is at rest then, and shows nothing anew.
    protected override void OnCamerasPlaced()
    {
        base.OnCamerasPlaced();
        if (Alpha < 1f)
            ShowHeld(Renderer.Transform, Alpha);
    }

    // What he holds fades with him, but for a figure that fades on its own where it stands in the way.
    protected override void Show(float alpha)
    {
        base.Show(alpha);
        ShowHeld(Renderer.Transform, alpha);
    }

    private static void ShowHeld(Transform parent, float alpha)
    {
        foreach (var child in parent.Children)
        {
            if (child.SceneObject.Get<SeeThroughScenery>() is not null)
                continue;
            if (child.SceneObject.Get<MeshRenderer>() is { } renderer)
                renderer.Fade(alpha);
            ShowHeld(child, alpha);
        }
    }
}
