namespace Engine.Tests;

/// <summary>Colliders to build small test worlds from.</summary>
internal static class Props
{
    public static BoxCollider Box(Vector3 at, Vector3 size, float yaw = 0f, bool trigger = false, string name = "Box")
    {
        var box = new SceneObject(name);
        box.Transform.SetPose(at, Quaternion.Euler(0f, yaw, 0f));
        return box.Add(new BoxCollider { Size = size, IsTrigger = trigger });
    }

    public static SphereCollider Ball(Vector3 at, float radius = 0.5f, string name = "Ball") =>
        new SceneObject(name, new Transform { LocalPosition = at }).Add(new SphereCollider { Radius = radius });

    /// <summary>A wide slab whose top is at height 0.</summary>
    public static BoxCollider Ground() => Box(new(0, -1, 0), new(200, 2, 200), name: "Ground");
}
