namespace Engine;

/// <summary>A capsule along its object's up direction.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius { get; set => Change(ref field, value); } = 0.5f;

    /// <summary>From tip to tip.</summary>
    public float Height { get; set => Change(ref field, value); } = 2f;

    private protected override (Vector3 Extents, float Radius) Measure(Vector3 scale)
    {
        var radius = Radius * MathF.Max(scale.X, scale.Z);
        return (Vector3.UnitY * MathF.Max(0f, Height * scale.Y / 2f - radius), radius);
    }
}
