namespace Engine;

/// <summary>A camera as it stands during one frame.</summary>
/// <param name="ViewProjection">From the world to clip space, with depth from 0 to 1.</param>
public readonly record struct Viewpoint(Vector3 Position, Vector3 Right, Vector3 Up, Vector3 Forward, Matrix4x4 ViewProjection)
{
    internal static Viewpoint Of(Camera camera)
    {
        var pose = camera.Transform;
        return new Viewpoint(pose.Position, pose.Right, pose.Up, pose.Forward, camera.View * camera.Projection);
    }
}
