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

    // The smoothed world, at the world's own size, for a window that it is scaled up to.
    private uint _smoothedFramebuffer;
    private uint _smoothedColor;
    private (int Width, int Height) _smoothedSize;

    /// <summary>The framebuffer to draw the world into, made to fit a size.</summary>
    public uint Fitted((int Width, int Height) size)
    {
        if (_framebuffer == 0)
            (_framebuffer, _color) = CreateTarget(withDepth: true);
        if (_size == size)
            return _framebuffer;

        _size = size;
        var (width, height) = ((uint)size.Width, (uint)size.Height);
        gl.ActiveTexture(TextureUnit.Texture0 + (int)Sampler.Scene);
        gl.BindTexture(Target, _color);
        Allocate(width, height);
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, _depth);
        gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.DepthComponent24, width, height);
        return _framebuffer;
    }

    /// <summary>Puts the picture into another framebuffer, which is left bound, scaled to its size.</summary>
    /// <remarks>
    /// A picture smaller than the window is smoothed at its own size and only then scaled: the filter's reads are
    /// plain there, where over the window's pixels they would be filtered reads, and more of them.
    /// </remarks>
    public void Show(uint target, (int Width, int Height) size, bool smoothed)
    {
        var shown = _framebuffer;
        if (smoothed && _size == size)
        {
            Smooth(target);
            return;
        }

        if (smoothed)
        {
            shown = SmoothedFitted();
            Smooth(shown);
        }

        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, shown);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, target);
        var filter = _size == size ? BlitFramebufferFilter.Nearest : BlitFramebufferFilter.Linear;
        gl.BlitFramebuffer(0, 0, _size.Width, _size.Height, 0, 0, size.Width, size.Height, ClearBufferMask.ColorBufferBit, filter);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, target);
    }

    private void Smooth(uint into)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, into);
        gl.Viewport(0, 0, (uint)_size.Width, (uint)_size.Height);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.CullFace);
        gl.ActiveTexture(TextureUnit.Texture0 + (int)Sampler.Scene);
        gl.BindTexture(Target, _color);
        _smoothing.Use(ShaderFeatures.None, Matrix4x4.Identity);
        gl.BindVertexArray(_noInputs);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }

    private uint SmoothedFitted()
    {
        if (_smoothedFramebuffer == 0)
            (_smoothedFramebuffer, _smoothedColor) = CreateTarget(withDepth: false);
        if (_smoothedSize == _size)
            return _smoothedFramebuffer;

        _smoothedSize = _size;
        gl.BindTexture(Target, _smoothedColor);
        Allocate((uint)_size.Width, (uint)_size.Height);
        return _smoothedFramebuffer;
    }

    private (uint Framebuffer, uint Color) CreateTarget(bool withDepth)
    {
        var color = gl.GenTexture();
        gl.ActiveTexture(TextureUnit.Texture0 + (int)Sampler.Scene);
        gl.BindTexture(Target, color);
        gl.TexParameter(Target, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
        gl.TexParameter(Target, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
        gl.TexParameter(Target, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(Target, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
        Allocate(1, 1);
        var framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, Target, color, 0);
        if (withDepth)
        {
            _depth = gl.GenRenderbuffer();
            gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, _depth);
            gl.FramebufferRenderbuffer(
                FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, RenderbufferTarget.Renderbuffer, _depth);
        }

        return (framebuffer, color);
    }

    // A software renderer keeps the window's pixels blue first. Asked for colour without a size of its own and handed
    // pixels laid out that way, it keeps a picture in the same layout, which it scales into a large window at a few
    // milliseconds less a frame than one that is red first.
    private void Allocate(uint width, uint height) =>
        gl.TexImage2D(Target, 0, InternalFormat.Rgba, width, height, 0, PixelFormat.Bgra, PixelType.UnsignedByte, null);
}
