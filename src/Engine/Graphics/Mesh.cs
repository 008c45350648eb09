using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Triangles that never change, so every game and renderer in the process can share them. The front of the triangle
/// (a, b, c) is the side that <c>Cross(b - a, c - a)</c> points to.
/// </summary>
public sealed class Mesh
{
    private readonly Vertex[] _vertices;
    private readonly int[] _indices;

    public Mesh(Vertex[] vertices, int[] indices)
    {
        (_vertices, _indices) = (vertices, indices);

        var min = vertices.Length > 0 ? vertices[0].Position : Vector3.Zero;
        var max = min;
        foreach (var vertex in vertices)
            (min, max) = (Vector3.Min(min, vertex.Position), Vector3.Max(max, vertex.Position));
        Bounds = Bounds.Between(min, max);
    }

    public ReadOnlySpan<Vertex> Vertices => _vertices;

    public ReadOnlySpan<int> Indices => _indices;

    public Bounds Bounds { get; }

    /// <summary>
    /// For a jointed model, where each bone's pivot lies in the mesh at rest (bones rest unturned and unscaled). Each
    /// vertex follows its one bone rigidly, so a whole creature is a single draw. Empty for a plain mesh.
    /// </summary>
    public IReadOnlyList<Vector3> BonePivots { get; init; } = [];
}

/// <param name="Color">As <see cref="Engine.Color.Pack"/> gives it.</param>
/// <param name="Bone">An index into <see cref="Mesh.BonePivots"/>.</param>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Vertex(Vector3 Position, Vector3 Normal, uint Color, int Bone = 0);
