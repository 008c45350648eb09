namespace Engine.Tests;

/// <summary>Notes where the camera stands in the late step and in the step after the cameras.</summary>
internal sealed class CameraWatcher(Transform camera) : Component
{
    public Vector3 Late { get; private set; }

    public Vector3 Placed { get; private set; }

    protected internal override void OnLateFrame() => Late = camera.Position;

    protected internal override void OnCamerasPlaced() => Placed = camera.Position;
}
