using Silk.NET.OpenGL;

namespace SkrimboGarden.Desktop;

/// <summary>A mesh on the graphics card, with the inputs that mesh.vert expects.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private const uint VertexInputs = 4;
    private const uint InstanceInputs = 5;

    private readonly GL _gl;
    private readonly uint _layout;
    private readonly GpuBuffer _vertices;
    private readonly GpuBuffer _indices;
    private readonly GpuBuffer? _instances;

    /// <param name="instances">
    /// Where the copies are laid for every draw, when the driver can start a draw at a later copy; otherwise each draw
    /// points the inputs at its copies in the buffer that it is given.
    /// </param>
    public GpuMesh(GL gl, Mesh mesh, GpuBuffer? instances)
    {
        _gl = gl;
        _instances = instances;
        LongestEdge = Longest(mesh);
        _layout = gl.GenVertexArray();
        _vertices = new GpuBuffer(gl, BufferTargetARB.ArrayBuffer, BufferUsageARB.StaticDraw);
        _indices = new GpuBuffer(gl, BufferTargetARB.ElementArrayBuffer, BufferUsageARB.StaticDraw);

        gl.BindVertexArray(_layout);
        _vertices.Fill(mesh.Vertices);
        _indices.Fill(mesh.Indices);

        var stride = (uint)sizeof(Vertex);
        gl.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, normalized: false, stride, (void*)0);
        gl.VertexAttribPointer(1, 3, VertexAttribPointerType.Float, normalized: false, stride, (void*)12);
        gl.VertexAttribPointer(2, 4, VertexAttribPointerType.UnsignedByte, normalized: true, stride, (void*)24);
        gl.VertexAttribIPointer(3, 1, VertexAttribIType.Int, stride, (void*)28);
        for (uint input = 0; input < VertexInputs + InstanceInputs; input++)
        {
            gl.EnableVertexAttribArray(input);
            gl.VertexAttribDivisor(input, input < VertexInputs ? 0u : 1u);
        }

        if (instances is not null)
            PointAtCopies(instances, first: 0);
    }

    /// <summary>The length of the longest side of its triangles, at the mesh's own scale.</summary>
    public float LongestEdge { get; }

    /// <param name="instances">The buffer of copies, unless the mesh was made with one of its own.</param>
    public void Draw(MeshRun run, GpuBuffer instances)
    {
        _gl.BindVertexArray(_layout);
        var (indices, copies) = ((uint)run.Mesh.Indices.Length, (uint)run.Count);
        if (_instances is not null)
        {
            _gl.DrawElementsInstancedBaseInstance(
                PrimitiveType.Triangles, indices, DrawElementsType.UnsignedInt, null, copies, (uint)run.First);
            return;
        }

        PointAtCopies(instances, run.First);
        _gl.DrawElementsInstanced(PrimitiveType.Triangles, indices, DrawElementsType.UnsignedInt, null, copies);
    }

    /// <summary>Whether a draw can start at a later copy, so that the inputs stay where they are.</summary>
    /// <remarks>
    /// A software renderer compiles its code for the way the inputs are laid out, where they start included: inputs
    /// pointed at each run's copies call for code of their own whenever the runs of a picture shift, as when a level
    /// shows other props, a creature comes or the pause window opens.
    /// </remarks>
    public static bool CanStartAtLaterCopy(GL gl)
    {
        var version = gl.GetInteger(GetPName.MajorVersion) * 10 + gl.GetInteger(GetPName.MinorVersion);
        if (version >= 42)
            return true;

        var count = gl.GetInteger(GetPName.NumExtensions);
        for (uint i = 0; i < count; i++)
        {
            if (gl.GetStringS(StringName.Extensions, i) == "GL_ARB_base_instance")
                return true;
        }

        return false;
    }

    // OpenGL 3.3 cannot start a draw at a later instance, so there the inputs are pointed at the run's copies.
    private void PointAtCopies(GpuBuffer instances, int first)
    {
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, instances.Handle);
        var stride = (uint)sizeof(MeshInstance);
        for (uint i = 0; i < InstanceInputs; i++)
        {
            var offset = first * stride + i * sizeof(Vector4);
            _gl.VertexAttribPointer(VertexInputs + i, 4, VertexAttribPointerType.Float, normalized: false, stride, (void*)offset);
        }
    }

    private static float Longest(Mesh mesh)
    {
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        var longest = 0f;
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            var (a, b) = (vertices[indices[i]].Position, vertices[indices[i + 1]].Position);
            var c = vertices[indices[i + 2]].Position;
            var edges = new Vector3(Vector3.DistanceSquared(a, b), Vector3.DistanceSquared(b, c), Vector3.DistanceSquared(c, a));
            longest = MathF.Max(longest, MathF.Max(edges.X, MathF.Max(edges.Y, edges.Z)));
        }

        return MathF.Sqrt(longest);
    }

    public void Dispose()
    {
        _gl.DeleteVertexArray(_layout);
        _vertices.Dispose();
        _indices.Dispose();
    }
}
