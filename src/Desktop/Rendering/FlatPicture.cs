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
    private readonly ShaderSet _scaling = new(gl, "screen.vert", "scale.frag");
    private readonly uint _noInputs = gl.GenVertexArray();
    private readonly uint _nearest = NearestSampler(gl);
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
    /// plain there, where over the window's pixels they would be filtered reads, and more of them. The scaling is a
    /// draw of its own rather than a framebuffer blit, which a software renderer does through a slower, general
    /// shader of its own.
    /// </remarks>
    public void Show(uint target, (int Width, int Height) size, bool smoothed)
    {
        if (smoothed && _size == size)
        {
            Cover(target, size, _smoothing, _color);
            return;
        }

        if (_size == size)
        {
            Copy(target, size, _color);
            return;
        }

        if (smoothed)
            Cover(SmoothedFitted(), _size, _smoothing, _color);
        Cover(target, size, _scaling, smoothed ? _smoothedColor : _color);
    }

    /// <summary>
    /// Puts the picture into another framebuffer each way that a window of another size would: smoothed into a
    /// framebuffer of its own and scaled, and smoothed, scaled and copied straight into the other, so that the driver has
    /// made the code for each before it is needed in play, when the window is made larger or smaller. What is drawn over
    /// the framebuffer is to be covered; the smoothed picture stays a pixel until it is needed.
    /// </summary>
    public void RehearseScaling(uint target, (int Width, int Height) size)
    {
        if (_color == 0)
            return;
        if (_smoothedFramebuffer == 0)
            (_smoothedFramebuffer, _smoothedColor) = CreateTarget(withDepth: false);
        Cover(_smoothedFramebuffer, (1, 1), _smoothing, _color);
        Cover(target, size, _smoothing, _color);
        Cover(target, size, _scaling, _color);
        Copy(target, size, _color);
    }

    // A picture of the target's own size, pixel for pixel.
    private void Copy(uint into, (int Width, int Height) size, uint picture)
    {
        gl.BindSampler((uint)Sampler.Scene, _nearest);
        Cover(into, size, _scaling, picture);
        gl.BindSampler((uint)Sampler.Scene, 0);
    }

    // Draws over the whole of a framebuffer, reading a picture. It is drawn as the rectangle it is, two triangles, which
    // a software renderer fills in along a quicker path than a triangle larger than the screen.
    private void Cover(uint into, (int Width, int Height) size, ShaderSet shaders, uint picture)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, into);
        gl.Viewport(0, 0, (uint)size.Width, (uint)size.Height);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.CullFace);
        gl.ActiveTexture(TextureUnit.Texture0 + (int)Sampler.Scene);
        gl.BindTexture(Target, picture);
        shaders.Use(ShaderFeatures.None, Matrix4x4.Identity);
        gl.BindVertexArray(_noInputs);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 6);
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

    /// <summary>A sampler that reads the nearest texel, and the edge's beyond the picture.</summary>
    public static uint NearestSampler(GL gl)
    {
        var sampler = gl.GenSampler();
        gl.SamplerParameter(sampler, SamplerParameterI.MinFilter, (int)TextureMinFilter.Nearest);
        gl.SamplerParameter(sampler, SamplerParameterI.MagFilter, (int)TextureMagFilter.Nearest);
        gl.SamplerParameter(sampler, SamplerParameterI.WrapS, (int)TextureWrapMode.ClampToEdge);
        gl.SamplerParameter(sampler, SamplerParameterI.WrapT, (int)TextureWrapMode.ClampToEdge);
        return sampler;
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
    // pixels laid out that way, it keeps a picture in the same layout, which alone it copies and scales along its
    // quicker path: one red first goes the general way, at a few milliseconds more a frame.
    private void Allocate(uint width, uint height) =>
        gl.TexImage2D(Target, 0, InternalFormat.Rgba, width, height, 0, PixelFormat.Bgra, PixelType.UnsignedByte, null);
}
