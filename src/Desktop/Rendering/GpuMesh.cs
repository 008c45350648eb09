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

    public void Dispose()
    {
        _gl.DeleteVertexArray(_layout);
        _vertices.Dispose();
        _indices.Dispose();
    }
}
