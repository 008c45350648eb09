namespace Engine;

/// <summary>Looks along its transform's forward direction and fills the whole screen.</summary>
public sealed class Camera : Component
{
    /// <summary>The camera that the world is seen through: the one enabled last.</summary>
    public static Camera? Main => PerGame<Cameras>.Value is [.., var last] ? last : null;

    /// <summary>The vertical angle of view, in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public bool IsOrthographic { get; set; }

    /// <summary>Half the height of an orthographic view, in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public float NearPlane { get; set; } = 0.3f;

    public float FarPlane { get; set; } = 500f;

    /// <summary>What shows where nothing is drawn, in a scene without a sky.</summary>
    public Color Background { get; set; } = Color.Black;

    public float Aspect => (float)Screen.Width / Screen.Height;

    public Matrix4x4 View => Matrix4x4.CreateLookToLeftHanded(Transform.Position, Transform.Forward, Transform.Up);

    /// <summary>Maps the near plane to depth 0 and the far plane to depth 1.</summary>
    public Matrix4x4 Projection => IsOrthographic
        ? Matrix4x4.CreateOrthographicLeftHanded(2f * OrthographicSize * Aspect, 2f * OrthographicSize, NearPlane, FarPlane)
        : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(float.DegreesToRadians(FieldOfView), Aspect, NearPlane, FarPlane);

    /// <summary>A point's place in pixels; Z is its distance in front of the camera, negative behind it.</summary>
    public Vector3 WorldToScreen(Vector3 point)
    {
        // Asked for many times in a frame, by every label in the world.
        var (transform, screen) = (Transform, Screen.Size);
        var local = Quaternion.Conjugate(transform.Rotation).Rotate(point - transform.Position);
        return new Vector3(screen / 2f + local.XY() / UnitsPerPixel(local.Z, screen.Y), local.Z);
    }

    /// <summary>The inverse of <see cref="WorldToScreen"/>.</summary>
    public Vector3 ScreenToWorld(Vector3 point)
    {
        var local = new Vector3((point.XY() - Screen.Size / 2f) * UnitsPerPixel(point.Z), point.Z);
        return Transform.Position + Transform.Rotation.Rotate(local);
    }

    /// <summary>The ray through a pixel, starting on the near plane.</summary>
    public Ray ScreenToRay(Vector2 pixel)
    {
        var near = ScreenToWorld(new Vector3(pixel, NearPlane));
        return new Ray(near, ScreenToWorld(new Vector3(pixel, FarPlane)) - near);
    }

    protected override void OnEnable() => PerGame<Cameras>.Value.Add(this);

    protected override void OnDisable() => PerGame<Cameras>.Value.Remove(this);

    internal float UnitsPerPixel(float depth) => UnitsPerPixel(depth, Screen.Height);

    private float UnitsPerPixel(float depth, float screenHeight) =>
        2f * (IsOrthographic ? OrthographicSize : depth * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2f)) / screenHeight;

    private sealed class Cameras : List<Camera>;
}
