using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Placed meshes in drawing order. Neighbours that share a mesh make one run, which is one draw.</summary>
public sealed class MeshList
{
    private readonly List<(Mesh Mesh, MeshInstance Instance)> _added = [];
    private readonly List<Place> _order = [];
    private readonly List<MeshInstance> _instances = [];
    private readonly List<MeshRun> _runs = [];

    public ReadOnlySpan<MeshInstance> Instances => CollectionsMarshal.AsSpan(_instances);

    public ReadOnlySpan<MeshRun> Runs => CollectionsMarshal.AsSpan(_runs);

    /// <summary>Keeps copies of a mesh together. Small meshes go first: they stand on the large ones and hide them.</summary>
    /// <param name="orderedAs">For a piece of a mesh, the whole, whose size gives the piece its place.</param>
    internal void AddGrouped(Mesh mesh, in MeshInstance instance, float distance = 0f, Mesh? orderedAs = null) =>
        Add(mesh, instance, (orderedAs ?? mesh).Bounds.Extents.LengthSquared(), RuntimeHelpers.GetHashCode(mesh), distance);

    internal void AddBackToFront(Mesh mesh, in MeshInstance instance, float distance) =>
        Add(mesh, instance, size: 0f, group: 0, -distance);

    /// <summary>Turns what has been added into <see cref="Instances"/> and <see cref="Runs"/>.</summary>
    internal void Arrange()
    {
        _order.Sort();
        foreach (var place in _order)
        {
            var (mesh, instance) = _added[place.Index];
            if (_runs.Count > 0 && _runs[^1].Mesh == mesh)
                _runs[^1] = _runs[^1] with { Count = _runs[^1].Count + 1 };
            else
                _runs.Add(new MeshRun(mesh, _instances.Count, 1));
            _instances.Add(instance);
        }
    }

    internal void Clear()
    {
        _added.Clear();
        _order.Clear();
        _instances.Clear();
        _runs.Clear();
    }

    private void Add(Mesh mesh, in MeshInstance instance, float size, int group, float distance)
    {
        _order.Add(new Place(size, group, distance, _added.Count));
        _added.Add((mesh, instance));
    }

    private readonly record struct Place(float Size, int Group, float Distance, int Index) : IComparable<Place>
    {
        public int CompareTo(Place other)
        {
            var order = Size.CompareTo(other.Size);
            if (order == 0)
                order = Group.CompareTo(other.Group);
            if (order == 0)
                order = Distance.CompareTo(other.Distance);
            return order != 0 ? order : Index.CompareTo(other.Index);
        }
    }
}

public readonly record struct MeshRun(Mesh Mesh, int First, int Count);

/// <param name="FirstBone">Where a jointed mesh's poses begin in <see cref="DrawList.Bones"/>.</param>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct MeshInstance(Affine ToWorld, Color Tint, float Shine, float Glow, float Sway, float FirstBone);

/// <summary>A matrix without its constant column: each coordinate is the dot product of one member and (x, y, z, 1).</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Affine(Vector4 X, Vector4 Y, Vector4 Z)
{
    public static Affine Of(in Matrix4x4 matrix)
    {
        var columns = Matrix4x4.Transpose(matrix);
        return new Affine(columns.X, columns.Y, columns.Z);
    }
}
