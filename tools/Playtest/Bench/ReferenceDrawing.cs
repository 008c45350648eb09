/*
 * Renders a fixed scene off screen, so that its cost can be set beside other drawing on the same
 * machine. The constructor builds the shader program, one ball mesh and a framebuffer with colour
 * and depth storage; Draw then reuses them for one instanced call, with the vertex shader placing
 * each ball by its instance number. Construction, Draw and Dispose all need the same OpenGL
 * context current.
 */
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace SkrimboGarden.Playtest;

/// <summary>
/// The yardstick: a wall of 150 lit balls of 512 triangles that fills a view of 1280x720, drawn with OpenGL by this
/// class alone, so that it stays the same whatever becomes of the game's renderer. It shares that renderer's context
/// and sets all that it needs of it; the renderer sets its own in turn.
/// </summary>
internal sealed unsafe class ReferenceDrawing : IDisposable
{
    /// <summary>
    /// The vertex shader repeats these as literals: 15 columns, and centres at (15 - 1) / 2 = 7 and
    /// (10 - 1) / 2 = 4.5. Change them together.
    /// </summary>
    private const int Columns = 15;
    private const int Rows = 10;
    private const int Segments = 16;
    private const uint Width = 1280;
    private const uint Height = 720;

    /// <summary>
    /// Instance 0 lands at (-7, -4.5) and instance 149 at (7, 4.5). Halving the unit ball makes
    /// neighbours, one unit apart, just touch. The unscaled position has length 1 and so doubles as
    /// the normal; light runs from 0.25 to 1.
    /// </summary>
    private const string VertexShader = """
        #version 330 core
        layout(location = 0) in vec3 position;
        uniform mat4 viewProjection;
        out float light;
        void main()
        {
            vec3 place = vec3(gl_InstanceID % 15 - 7.0, gl_InstanceID / 15 - 4.5, 0.0);
            gl_Position = viewProjection * vec4(position * 0.5 + place, 1.0);
            light = 0.25 + 0.75 * max(dot(position, normalize(vec3(0.4, 0.8, 0.5))), 0.0);
        }
        """;

    private const string FragmentShader = """
        #version 330 core
        in float light;
        out vec4 color;
        void main() { color = vec4(vec3(0.9, 0.85, 0.8) * light, 1.0); }
        """;

    private readonly GL _gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
    private readonly uint _program;
    private readonly int _viewProjection;
    private readonly uint _layout;
    private readonly uint[] _buffers;
    private readonly uint _framebuffer;
    private readonly uint[] _renderbuffers;
    private readonly uint _indexCount;

    /// <summary>Made while the context of the window that it is to draw in is current.</summary>
    public ReferenceDrawing()
    {
        _program = Program();
        _viewProjection = _gl.GetUniformLocation(_program, "viewProjection");

        var (vertices, indices) = Ball();
        _indexCount = (uint)indices.Length;
        _layout = _gl.GenVertexArray();
        _gl.BindVertexArray(_layout);
        _buffers = [_gl.GenBuffer(), _gl.GenBuffer()];
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _buffers[0]);
        _gl.BufferData<Vector3>(BufferTargetARB.ArrayBuffer, vertices, BufferUsageARB.StaticDraw);
        // The bound vertex array remembers this binding, so Draw has only to bind the layout to
        // get its indices.
        _gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _buffers[1]);
        _gl.BufferData<uint>(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);
        _gl.EnableVertexAttribArray(0);
        _gl.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, false, (uint)sizeof(Vector3), (void*)0);
        _gl.BindVertexArray(0);

        // Storage of its own keeps the pixel count the same whatever the size of the window.
        _framebuffer = _gl.GenFramebuffer();
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _framebuffer);
        _renderbuffers = [_gl.GenRenderbuffer(), _gl.GenRenderbuffer()];
        Attach(_renderbuffers[0], InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0);
        Attach(_renderbuffers[1], InternalFormat.DepthComponent24, FramebufferAttachment.DepthAttachment);
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    /// <summary>Draws the wall and waits until it is drawn.</summary>
    public void Draw()
    {
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _framebuffer);
        _gl.Viewport(0, 0, Width, Height);
        _gl.Enable(EnableCap.DepthTest);
        // Clearing depth obeys this mask, so it has to be on before the clear.
        _gl.DepthMask(true);
        _gl.Disable(EnableCap.CullFace);
        _gl.Disable(EnableCap.Blend);
        _gl.ClearColor(0.5f, 0.7f, 0.9f, 1f);
        _gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);

        _gl.UseProgram(_program);
        // From 9 units away, 60 degrees show about 10.4 units of height and 18.5 of width, enough
        // for the wall's 10 by 15.
        var viewProjection = Matrix4x4.CreateLookAt(new Vector3(0f, 0f, 0.9f * Rows), Vector3.Zero, Vector3.UnitY)
            * Matrix4x4.CreatePerspectiveFieldOfView(MathF.PI / 3f, (float)Width / Height, 0.1f, 100f);
        // The matrix is stored by rows for row vectors; OpenGL reads it by columns, which is the
        // transpose that the shader's matrix-times-vector order needs. Hence no transposing here.
        _gl.UniformMatrix4(_viewProjection, 1, false, (float*)&viewProjection);
        _gl.BindVertexArray(_layout);
        // 1536 indices for each of 150 balls: 76,800 triangles in one call.
        _gl.DrawElementsInstanced(PrimitiveType.Triangles, _indexCount, DrawElementsType.UnsignedInt, (void*)0, Columns * Rows);
        _gl.BindVertexArray(0);
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        // The calls above may only queue work, so without this a caller's clock would miss most of
        // the drawing.
        _gl.Finish();
    }

    public void Dispose()
    {
        _gl.DeleteFramebuffer(_framebuffer);
        _gl.DeleteRenderbuffers(_renderbuffers);
        _gl.DeleteVertexArray(_layout);
        _gl.DeleteBuffers(_buffers);
        _gl.DeleteProgram(_program);
    }

    /// <summary>
    /// Works on whichever framebuffer is bound, so the caller binds its own first.
    /// </summary>
    private void Attach(uint renderbuffer, InternalFormat format, FramebufferAttachment attachment)
    {
        _gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, renderbuffer);
        _gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, format, Width, Height);
        _gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, renderbuffer);
    }

    private uint Program()
    {
        var program = _gl.CreateProgram();
        foreach (var (type, source) in new[] { (ShaderType.VertexShader, VertexShader), (ShaderType.FragmentShader, FragmentShader) })
        {
            var shader = _gl.CreateShader(type);
            _gl.ShaderSource(shader, source);
            _gl.CompileShader(shader);
            // OpenGL reports a failed compile only when asked, and linking is the same.
            _gl.GetShader(shader, ShaderParameterName.CompileStatus, out var compiled);
            if (compiled == 0)
                throw new InvalidOperationException($"The reference's {type} did not compile: {_gl.GetShaderInfoLog(shader)}");
            _gl.AttachShader(program, shader);
            // While attached, the shader is only marked for deletion; it goes when the program
            // does.
            _gl.DeleteShader(shader);
        }

        _gl.LinkProgram(program);
        _gl.GetProgram(program, ProgramPropertyARB.LinkStatus, out var linked);
        return linked != 0
            ? program
            : throw new InvalidOperationException($"The reference did not link: {_gl.GetProgramInfoLog(program)}");
    }

    // A unit ball of rings and steps, each quad two triangles: 2 * 16 * 16 = 512.
    private static (Vector3[] Vertices, uint[] Indices) Ball()
    {
        // Each ring has 17 vertices, the last on the same spot as the first, so that the quad at
        // step 15 can reach step + 1 without wrapping round.
        const int Row = Segments + 1;
        var vertices =
            from ring in Enumerable.Range(0, Row)
            from step in Enumerable.Range(0, Row)
            let down = MathF.PI * ring / Segments
            let around = 2f * MathF.PI * step / Segments
            select new Vector3(MathF.Sin(down) * MathF.Cos(around), MathF.Cos(down), MathF.Sin(down) * MathF.Sin(around));
        var indices =
            from ring in Enumerable.Range(0, Segments)
            from step in Enumerable.Range(0, Segments)
            from corner in new[] { 0, Row, Row + 1, 0, Row + 1, 1 }
            // Ring 1, step 2 starts at vertex 19 and gives 19, 36, 37 and 19, 37, 20. At the poles
            // a ring shrinks to a point, so one triangle of each quad there has no area, though it
            // counts among the 512.
            select (uint)(ring * Row + step + corner);
        return ([.. vertices], [.. indices]);
    }
}
