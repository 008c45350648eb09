/*
 * Draws a batch of quads with one draw call for each run. The constructor records the vertex
 * layout once, and Draw refills the vertices for each batch. The runs pick their quads by offset
 * from one index buffer, whose pattern depends only on the number of quads, so it is rebuilt only
 * when a batch outgrows it.
 */
using Silk.NET.OpenGL;
using Texture = Engine.Texture;

namespace SkrimboGarden.Desktop;

/// <summary>Draws batches of quads.</summary>
internal sealed unsafe class QuadPass
{
    /// <summary>
    /// Two triangles share the diagonal from corner 0 to corner 2, so four vertices serve six
    /// indices.
    /// </summary>
    private static readonly int[] QuadIndices = [0, 1, 2, 0, 2, 3];

    private readonly GL _gl;
    private readonly ShaderSet _shaders;
    private readonly GpuCache<Texture, GpuTexture> _textures;
    private readonly uint _layout;
    private readonly GpuBuffer _vertices;
    private readonly GpuBuffer _indices;
    private int _quadCapacity;

    public QuadPass(GL gl)
    {
        _gl = gl;
        _shaders = new ShaderSet(gl, "quad.vert", "quad.frag");
        _textures = new GpuCache<Texture, GpuTexture>(texture => new GpuTexture(gl, texture));
        _layout = gl.GenVertexArray();
        _vertices = new GpuBuffer(gl, BufferTargetARB.ArrayBuffer);
        _indices = new GpuBuffer(gl, BufferTargetARB.ElementArrayBuffer, BufferUsageARB.StaticDraw);

        var stride = (uint)sizeof(QuadVertex);
        gl.BindVertexArray(_layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices.Handle);
        // These offsets must match the fields of QuadVertex: three floats fill bytes 0 to 11, two
        // floats 12 to 19, and four bytes follow from 20, scaled to between 0 and 1.
        gl.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, normalized: false, stride, (void*)0);
        gl.VertexAttribPointer(1, 2, VertexAttribPointerType.Float, normalized: false, stride, (void*)12);
        gl.VertexAttribPointer(2, 4, VertexAttribPointerType.UnsignedByte, normalized: true, stride, (void*)20);
        for (uint input = 0; input < 3; input++)
            gl.EnableVertexAttribArray(input);
    }

    /// <returns>The number of draw calls.</returns>
    public int Draw(QuadBatch batch, in Matrix4x4 viewProjection)
    {
        if (batch.Runs.IsEmpty)
            return 0;

        _gl.BindVertexArray(_layout);
        _vertices.Fill(batch.Vertices);
        // Half the vertex count is twice the quads, which leaves room to grow: 40 vertices are 10
        // quads and make indices for 20.
        if (batch.Vertices.Length / 4 > _quadCapacity)
            GrowIndices(batch.Vertices.Length / 2);

        foreach (var run in batch.Runs)
        {
            if (run.Texture is not null)
                _textures[run.Texture].Bind();
            _shaders.Use(run.Texture is null ? ShaderFeatures.None : ShaderFeatures.Textured, viewProjection);
            var offset = run.FirstQuad * QuadIndices.Length * sizeof(int);
            _gl.DrawElements(
                PrimitiveType.Triangles, (uint)(run.QuadCount * QuadIndices.Length), DrawElementsType.UnsignedInt, (void*)offset);
        }

        return batch.Runs.Length;
    }

    public void EndFrame() => _textures.EndFrame();

    public void LetGo(IReadOnlyList<Texture> textures)
    {
        for (var i = 0; i < textures.Count; i++)
            _textures.Remove(textures[i]);
    }

    private void GrowIndices(int quads)
    {
        var indices = new int[quads * QuadIndices.Length];
        // Index 7 falls in quad 1, whose vertices start at 4, and becomes 4 + 1 = 5.
        for (var i = 0; i < indices.Length; i++)
            indices[i] = i / QuadIndices.Length * 4 + QuadIndices[i % QuadIndices.Length];
        _indices.Fill<int>(indices);
        _quadCapacity = quads;
    }
}
