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

    public GpuMesh(GL gl, Mesh mesh)
    {
        _gl = gl;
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
    }

    /// <summary>The length of the longest side of its triangles, at the mesh's own scale.</summary>
    public float LongestEdge { get; }

    public void Draw(MeshRun run, GpuBuffer instances)
    {
        _gl.BindVertexArray(_layout);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, instances.Handle);

        // OpenGL 3.3 cannot start a draw at a later instance, so the inputs are pointed there.
        var stride = (uint)sizeof(MeshInstance);
        for (uint i = 0; i < InstanceInputs; i++)
        {
            var offset = run.First * stride + i * sizeof(Vector4);
            _gl.VertexAttribPointer(VertexInputs + i, 4, VertexAttribPointerType.Float, normalized: false, stride, (void*)offset);
        }

        _gl.DrawElementsInstanced(
            PrimitiveType.Triangles, (uint)run.Mesh.Indices.Length, DrawElementsType.UnsignedInt, null, (uint)run.Count);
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
