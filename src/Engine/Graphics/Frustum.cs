using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>The part of the world that a projection shows.</summary>
internal readonly struct Frustum
{
    private readonly InlineArray6<Vector4> _planes;

    public Frustum(in Matrix4x4 viewProjection)
    {
        var columns = Matrix4x4.Transpose(viewProjection);
        _planes[0] = columns.W + columns.X;
        _planes[1] = columns.W - columns.X;
        _planes[2] = columns.W + columns.Y;
        _planes[3] = columns.W - columns.Y;
        _planes[4] = columns.Z;
        _planes[5] = columns.W - columns.Z;
    }

    /// <summary>Errs towards yes for a box just off a corner.</summary>
    public bool Touches(in Bounds bounds)
    {
        var center = new Vector4(bounds.Center, 1f);
        var extents = new Vector4(bounds.Extents, 0f);
        foreach (var plane in _planes)
        {
            if (Vector4.Dot(plane, center) + Vector4.Dot(Vector4.Abs(plane), extents) < 0f)
                return false;
        }

        return true;
    }
}
