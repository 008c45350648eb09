/*
 * Supplies a box's half size whenever Collider recomputes its volume.
 */
namespace Engine;

public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set => Change(ref field, value); } = Vector3.One;

    /// <summary>
    /// Abs keeps extents non-negative for negative sizes; zero radius leaves corners sharp.
    /// </summary>
    private protected override (Vector3 Extents, float Radius) Measure(Vector3 scale) => (Vector3.Abs(Size) * scale / 2f, 0f);
}
