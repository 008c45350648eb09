/*
 * Rasterises a mesh on the processor into two borrowed buffers, one of colours and one of depths,
 * at twice the final width and height. The order of the steps matters: the corners are projected,
 * every triangle is filled, and only then is the outline inked, because it is found from the
 * pixels that no triangle reached. Halving comes last and copies the result into a new texture, so
 * the picture outlives the buffers, which go back to the pool on disposal.
 */
using System.Buffers;
using System.Runtime.CompilerServices;

namespace SkrimboGarden.Content.Models;

/// <summary>Paints a mesh into a small outlined picture. It needs no graphics card, so it works on any thread.</summary>
internal sealed class Portrait : IDisposable
{
    public const int Size = 160;

    // At the usual size; larger portraits have a wider outline, in step.
    private const int OutlineWidth = 7;
    private const float Ambient = 0.68f;

    private static readonly Vector3 TowardsLight = Vector3.Normalize(new(-0.4f, 0.7f, -0.6f));

    private readonly int _size;

    // Painted at twice the size and then halved, for smooth edges.
    private readonly int _side;
    /// <summary>
    /// Counted in the doubled pixels: 7 at size 160, 14 at 320, and never less than 1.
    /// </summary>
    private readonly int _outline;

    // Borrowed, because arrays this large would soon bring on a full collection.
    private readonly Vector4[] _colors;
    /// <summary>
    /// Doubles as the mask of what is covered: float.MaxValue means that no triangle has reached
    /// the pixel.
    /// </summary>
    private readonly float[] _depths;

    private Portrait(int size)
    {
        (_size, _side, _outline) = (size, size * 2, Math.Max(1, OutlineWidth * size / Size));
        _colors = ArrayPool<Vector4>.Shared.Rent(_side * _side);
        _depths = ArrayPool<float>.Shared.Rent(_side * _side);
        // Rented arrays may hold an earlier user's data and be longer than asked for, so both are
        // reset here and indexed by _side, never by their length.
        Array.Clear(_colors);
        Array.Fill(_depths, float.MaxValue);
    }

    /// <summary>The mesh, turned and then seen along +Z, as large as it fits, in a square of the size given.</summary>
    public static Texture Of(Mesh mesh, Quaternion pose, int size = Size)
    {
        using var portrait = new Portrait(size);
        var corners = portrait.Project(mesh, pose);
        for (var i = 0; i < mesh.Indices.Length; i += 3)
            portrait.Fill(corners[mesh.Indices[i]], corners[mesh.Indices[i + 1]], corners[mesh.Indices[i + 2]]);
        portrait.Outline();
        return portrait.Halved();
    }

    public void Dispose()
    {
        ArrayPool<Vector4>.Shared.Return(_colors);
        ArrayPool<float>.Shared.Return(_depths);
    }

    private Corner[] Project(Mesh mesh, Quaternion pose)
    {
        var vertices = mesh.Vertices.ToArray();
        var points = Array.ConvertAll(vertices, vertex => pose.Rotate(vertex.Position));
        var box = Bounds.Between(points.Aggregate(Vector3.Min), points.Aggregate(Vector3.Max));
        // At size 160 the longer extent spans 320 - 2 * 9 = 302 pixels. The margin holds the
        // outline, whose writes do not check for the picture's edge.
        var scale = (_side - 2 * (_outline + 2)) / MathF.Max(box.Size.X, box.Size.Y);

        return [.. vertices.Zip(points, (vertex, point) =>
        {
            var (place, color) = ((point - box.Center) * scale, Color.Unpack(vertex.Color));
            // Runs from 0.68 facing away to 1.10 facing the light, hence the clamp to one below.
            var light = Ambient + 0.42f * MathF.Max(0f, Vector3.Dot(pose.Rotate(vertex.Normal), TowardsLight));
            var lit = Vector3.Min(new Vector3(color.R, color.G, color.B) * light, Vector3.One);
            return new Corner(new Vector2(_side / 2f + place.X, _side / 2f - place.Y), place.Z, new Vector4(lit, 1f));
        })];
    }

    private static float Area(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    // The loops over pixels run in the first seconds of a launch, before the runtime would have optimised them.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Fill(Corner a, Corner b, Corner c)
    {
        // Twice the signed area. Dividing by it cancels the sign, so triangles of either winding
        // are painted.
        var area = Area(a.Pixel, b.Pixel, c.Pixel);
        if (area == 0f)
            return;

        var min = Vector2.Min(a.Pixel, Vector2.Min(b.Pixel, c.Pixel));
        var max = Vector2.Max(a.Pixel, Vector2.Max(b.Pixel, c.Pixel));
        for (var y = (int)min.Y; y <= max.Y; y++)
        {
            for (var x = (int)min.X; x <= max.X; x++)
            {
                var pixel = new Vector2(x + 0.5f, y + 0.5f);
                // For corners (0,0), (4,0), (0,4) and pixel centre (1.5,0.5), the weights are 0.5,
                // 0.375 and 0.125.
                var (u, v) = (Area(pixel, b.Pixel, c.Pixel) / area, Area(a.Pixel, pixel, c.Pixel) / area);
                var w = 1f - u - v;
                var depth = u * a.Depth + v * b.Depth + w * c.Depth;
                if (u >= 0f && v >= 0f && w >= 0f && depth < _depths[y * _side + x])
                    (_depths[y * _side + x], _colors[y * _side + x]) = (depth, u * a.Color + v * b.Color + w * c.Color);
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Outline()
    {
        // Leaves out the first and last rows, so that the neighbours above and below exist.
        for (var i = _side; i < _side * _side - _side; i++)
        {
            if (IsCovered(i) && !(IsCovered(i - 1) && IsCovered(i + 1) && IsCovered(i - _side) && IsCovered(i + _side)))
                InkAround(i);
        }
    }

    private void InkAround(int centre)
    {
        for (var y = -_outline; y <= _outline; y++)
        {
            for (var x = -_outline; x <= _outline; x++)
            {
                // Ink leaves the depth alone, so an inked pixel still counts as uncovered and
                // starts no outline of its own.
                if (x * x + y * y <= _outline * _outline && !IsCovered(centre + y * _side + x))
                    _colors[centre + y * _side + x] = new Vector4(Palette.Ink.R, Palette.Ink.G, Palette.Ink.B, 1f);
            }
        }
    }

    private bool IsCovered(int pixel) => _depths[pixel] < float.MaxValue;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Texture Halved()
    {
        var texture = new Texture(_size, _size);
        for (var i = 0; i < _size * _size; i++)
        {
            // At size 160, i = 161 is row 1, column 1, whose block starts at 2 * 320 + 2 = 642.
            var first = i / _size * 2 * _side + i % _size * 2;
            var mean = (_colors[first] + _colors[first + 1] + _colors[first + _side] + _colors[first + _side + 1]) / 4f;
            BitConverter.TryWriteBytes(texture.Pixels.AsSpan(i * 4), new Color(mean.X, mean.Y, mean.Z, mean.W).Pack());
        }

        return texture;
    }

    private readonly record struct Corner(Vector2 Pixel, float Depth, Vector4 Color);
}
