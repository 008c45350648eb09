using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Textured quads in drawing order. Neighbours that share a texture make one run, which is one draw.</summary>
public sealed class QuadBatch
{
    private readonly List<QuadVertex> _vertices = [];
    private readonly List<QuadRun> _runs = [];

    /// <summary>Four for each quad, in order around it.</summary>
    public ReadOnlySpan<QuadVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    public ReadOnlySpan<QuadRun> Runs => CollectionsMarshal.AsSpan(_runs);

    /// <param name="texture">None draws plain colour.</param>
    /// <param name="corners">Any number of quads, four corners each. Both sides are drawn.</param>
    public void Add(Texture? texture, ReadOnlySpan<QuadVertex> corners)
    {
        if (corners.IsEmpty)
            return;

        if (_runs.Count > 0 && _runs[^1].Texture == texture)
            _runs[^1] = _runs[^1] with { QuadCount = _runs[^1].QuadCount + corners.Length / 4 };
        else
            _runs.Add(new QuadRun(texture, _vertices.Count / 4, corners.Length / 4));
        _vertices.AddRange(corners);
    }

    public void Clear()
    {
        _vertices.Clear();
        _runs.Clear();
    }
}

/// <param name="Uv">From (0, 0) at the texture's top left to (1, 1) at its bottom right.</param>
/// <param name="Color">As <see cref="Engine.Color.Pack"/> gives it, with straight alpha.</param>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct QuadVertex(Vector3 Position, Vector2 Uv, uint Color);

public readonly record struct QuadRun(Texture? Texture, int FirstQuad, int QuadCount);
