namespace Engine;

/// <summary>
/// A viewpoint that draws nothing itself: a <see cref="CameraDirector"/> shows the one with the highest priority.
/// </summary>
public class VirtualCamera : Component
{
    /// <summary>Among equals, the camera enabled last wins.</summary>
    public int Priority { get; set; } = 10;

    public float FieldOfView { get; set; } = 60f;

    /// <summary>Takes up this frame's pose, after everything else has moved.</summary>
    internal virtual void Aim()
    {
    }

    protected sealed override void OnEnable() => SceneObject.Host.Cameras.Viewpoints.Add(this);

    protected sealed override void OnDisable() => SceneObject.Host.Cameras.Viewpoints.Remove(this);
}
