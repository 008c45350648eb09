using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Triangles that never change, so every game and renderer in the process can share them. The front of the triangle
/// (a, b, c) is the side that <c>Cross(b - a, c - a)</c> points to.
/// </summary>
public sealed class Mesh
{
    // A mesh is cut when it is wide and its pieces come to about this many vertices each: fewer would cost more draws
    // than they spare vertices.
    private const float LeastWidthToCut = 20f;
    private const int VerticesAPiece = 800;
    private const int MostPiecesAcross = 6;

    private readonly Vertex[] _vertices;
    private readonly int[] _indices;
    private readonly Lazy<Mesh[]> _pieces;
    private readonly bool _isPiece;

    public Mesh(Vertex[] vertices, int[] indices)
    {
        (_vertices, _indices) = (vertices, indices);
        _pieces = new Lazy<Mesh[]>(Cut);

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

    /// <summary>
    /// A wide mesh, such as the ground, cut on a grid across X and Z into pieces that hold its triangles between them,
    /// so that what is out of view can be left out. Empty for a mesh that is small or jointed.
    /// </summary>
    public IReadOnlyList<Mesh> Pieces => _pieces.Value;

    private Mesh(Vertex[] vertices, int[] indices, bool isPiece)
        : this(vertices, indices) => _isPiece = isPiece;

    // Each triangle goes to the cell under its middle, with copies of its corners. The ground is cut in the first
    // frame that shows it, so everything is sized ahead rather than grown.
    private Mesh[] Cut()
    {
        var across = Math.Clamp((int)MathF.Round(MathF.Sqrt(_vertices.Length / (float)VerticesAPiece)), 1, MostPiecesAcross);
        var (min, size) = (Bounds.Min, Vector3.Max(Bounds.Size, new Vector3(1e-3f)));
        if (_isPiece || across < 2 || BonePivots.Count > 0 || MathF.Max(size.X, size.Z) < LeastWidthToCut)
            return [];

        var triangles = _indices.Length / 3;
        var cellOf = new int[triangles];
        var starts = new int[across * across + 1];
        for (var triangle = 0; triangle < triangles; triangle++)
        {
            var middle = (Corner(triangle, 0).Position + Corner(triangle, 1).Position + Corner(triangle, 2).Position) / 3f;
            var column = Math.Clamp((int)((middle.X - min.X) / size.X * across), 0, across - 1);
            var row = Math.Clamp((int)((middle.Z - min.Z) / size.Z * across), 0, across - 1);
            cellOf[triangle] = row * across + column;
            starts[cellOf[triangle] + 1]++;
        }

        for (var cell = 0; cell < across * across; cell++)
            starts[cell + 1] += starts[cell];
        var (inCells, next) = (new int[triangles], starts[..^1]);
        for (var triangle = 0; triangle < triangles; triangle++)
            inCells[next[cellOf[triangle]]++] = triangle;

        // Which cell last took a copy of each vertex, and where that copy went.
        var (copiedBy, copiedTo) = (new int[_vertices.Length], new int[_vertices.Length]);
        Array.Fill(copiedBy, -1);
        var pieces = new List<Mesh>();
        for (var cell = 0; cell < across * across; cell++)
        {
            var cellTriangles = inCells.AsSpan(starts[cell], starts[cell + 1] - starts[cell]);
            if (cellTriangles.IsEmpty)
                continue;

            var (indices, copies) = (new int[cellTriangles.Length * 3], 0);
            for (var i = 0; i < indices.Length; i++)
            {
                var source = _indices[cellTriangles[i / 3] * 3 + i % 3];
                if (copiedBy[source] != cell)
                    (copiedBy[source], copiedTo[source]) = (cell, copies++);
                indices[i] = copiedTo[source];
            }

            var vertices = new Vertex[copies];
            for (var i = 0; i < indices.Length; i++)
                vertices[indices[i]] = Corner(cellTriangles[i / 3], i % 3);
            pieces.Add(new Mesh(vertices, indices, isPiece: true));
        }

        return [.. pieces];

        Vertex Corner(int triangle, int corner) => _vertices[_indices[triangle * 3 + corner]];
    }
}

/// <param name="Color">As <see cref="Engine.Color.Pack"/> gives it.</param>
/// <param name="Bone">An index into <see cref="Mesh.BonePivots"/>.</param>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Vertex(Vector3 Position, Vector3 Normal, uint Color, int Bone = 0);
