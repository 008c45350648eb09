using Silk.NET.OpenGL;

namespace SkrimboGarden.Desktop;

/// <summary>
/// The world drawn into memory with one sample a pixel, possibly smaller than the window, then put into the window:
/// through an edge filter, which costs a software renderer far less than drawing several samples a pixel, or as it is.
/// </summary>
internal sealed unsafe class FlatPicture(GL gl)
{
    private const TextureTarget Target = TextureTarget.Texture2D;

    private readonly ShaderSet _smoothing = new(gl, "screen.vert", "smooth.frag");
    private readonly uint _noInputs = gl.GenVertexArray();
    private uint _framebuffer;
    private uint _color;
    private uint _depth;
    private (int Width, int Height) _size;

    /// <summary>The framebuffer to draw the world into, made to fit a size.</summary>
    public uint Fitted((int Width, int Height) size)
    {
        if (_framebuffer == 0)
            Create();
        if (_size == size)
            return _framebuffer;

        _size = size;
        var (width, height) = ((uint)size.Width, (uint)size.Height);
        gl.ActiveTexture(TextureUnit.Texture0 + (int)Sampler.Scene);
        gl.BindTexture(Target, _color);
        gl.TexImage2D(Target, 0, InternalFormat.Rgba8, width, height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, _depth);
        gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.DepthComponent24, width, height);
        return _framebuffer;
    }

    /// <summary>Puts the picture into another framebuffer, which is left bound, scaled to its size.</summary>
    public void Show(uint target, (int Width, int Height) size, bool smoothed)
    {
        var (width, height) = size;
        if (!smoothed)
        {
            gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, _framebuffer);
            gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, target);
            var filter = _size == size ? BlitFramebufferFilter.Nearest : BlitFramebufferFilter.Linear;
            gl.BlitFramebuffer(0, 0, _size.Width, _size.Height, 0, 0, width, height, ClearBufferMask.ColorBufferBit, filter);
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, target);
            return;
        }

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, target);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.CullFace);
        gl.ActiveTexture(TextureUnit.Texture0 + (int)Sampler.Scene);
        gl.BindTexture(Target, _color);
        _smoothing.Use(_size == size ? ShaderFeatures.None : ShaderFeatures.Scaled, Matrix4x4.Identity);
        gl.BindVertexArray(_noInputs);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }

    private void Create()
    {
        _color = gl.GenTexture();
        gl.ActiveTexture(TextureUnit.Texture0 + (int)Sampler.Scene);
        gl.BindTexture(Target, _color);
        gl.TexParameter(Target, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
        gl.TexParameter(Target, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
        gl.TexParameter(Target, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(Target, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
        gl.TexImage2D(Target, 0, InternalFormat.Rgba8, 1, 1, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
        _depth = gl.GenRenderbuffer();
        _framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, _framebuffer);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, Target, _color, 0);
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, _depth);
        gl.FramebufferRenderbuffer(
            FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, RenderbufferTarget.Renderbuffer, _depth);
    }
}
