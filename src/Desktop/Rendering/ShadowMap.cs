using Silk.NET.OpenGL;

namespace SkrimboGarden.Desktop;

/// <summary>The depths that the sun sees. It takes no memory until it is first drawn.</summary>
internal sealed class ShadowMap(GL gl)
{
    private const TextureTarget Target = TextureTarget.Texture2D;

    private uint _texture;
    private uint _framebuffer;
    private int _side;

    /// <summary>Directs drawing into this map, which starts empty or as a copy of another.</summary>
    public void Begin(ShadowMap? copyOf = null)
    {
        if (_framebuffer == 0)
            Create();

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, _framebuffer);
        gl.Viewport(0, 0, (uint)_side, (uint)_side);
        if (copyOf is null)
        {
            gl.Clear(ClearBufferMask.DepthBufferBit);
            return;
        }

        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, copyOf._framebuffer);
        var side = Math.Min(_side, copyOf._side);
        gl.BlitFramebuffer(0, 0, side, side, 0, 0, side, side, ClearBufferMask.DepthBufferBit, BlitFramebufferFilter.Nearest);
    }

    /// <summary>Directs drawing into this map again, as it was left.</summary>
    public void Continue()
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, _framebuffer);
        gl.Viewport(0, 0, (uint)_side, (uint)_side);
    }

    /// <summary>Gives the map its memory, cleared, if it has none, so that the first frame to draw it need not.</summary>
    public void Make()
    {
        if (_framebuffer != 0)
            return;

        Create();
        gl.Viewport(0, 0, (uint)_side, (uint)_side);
        gl.Clear(ClearBufferMask.DepthBufferBit);
    }

    /// <summary>Whether the map has its memory.</summary>
    public bool IsMade => _framebuffer != 0;

    /// <summary>The texels of a side of the map as it is made.</summary>
    public int Side => _side;

    /// <summary>The texels of a side that the map is to have when it is next made.</summary>
    public int NextSide { get; set; } = ShadowView.Resolution;

    /// <summary>
    /// Directs drawing into this map, after putting back the given parts of another, of which it is otherwise a copy
    /// already.
    /// </summary>
    public void Begin(ShadowMap copyOf, ReadOnlySpan<TexelArea> parts)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, _framebuffer);
        gl.Viewport(0, 0, (uint)_side, (uint)_side);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, copyOf._framebuffer);
        foreach (var (left, bottom, right, top) in parts)
        {
            gl.BlitFramebuffer(
                left, bottom, right, top, left, bottom, right, top,
                ClearBufferMask.DepthBufferBit, BlitFramebufferFilter.Nearest);
        }
    }

    /// <summary>Gives the map's memory back; the next <see cref="Begin(ShadowMap?)"/> makes it again.</summary>
    public void Release() => Release(gl, ref _framebuffer, ref _texture);

    /// <summary>Deletes a map drawn into through a framebuffer of its own, if there is one, and forgets them.</summary>
    internal static void Release(GL gl, ref uint framebuffer, ref uint texture)
    {
        if (framebuffer == 0)
            return;

        gl.DeleteFramebuffer(framebuffer);
        gl.DeleteTexture(texture);
        (framebuffer, texture) = (0, 0);
    }

    /// <summary>Copies the map's depths, <see cref="Side"/> rows of <see cref="Side"/> from the first, into memory.</summary>
    /// <remarks>A band of rows at a time, so that the driver's own copy on the way stays small.</remarks>
    public unsafe void ReadBack(nint into)
    {
        const int rows = 128;
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, _framebuffer);
        gl.PixelStore(PixelStoreParameter.PackAlignment, 2);
        for (var row = 0; row < _side; row += rows)
        {
            var band = Math.Min(rows, _side - row);
            gl.ReadPixels(
                0, row, (uint)_side, (uint)band, PixelFormat.DepthComponent, PixelType.UnsignedShort,
                (void*)(into + row * _side * sizeof(ushort)));
        }

        gl.PixelStore(PixelStoreParameter.PackAlignment, 4);
    }

    /// <summary>Makes this the map that the shaders read.</summary>
    public void Bind()
    {
        gl.ActiveTexture(TextureUnit.Texture0 + (int)Sampler.Shadows);
        gl.BindTexture(Target, _texture);
    }

    private unsafe void Create()
    {
        _side = NextSide;
        _texture = gl.GenTexture();
        Bind();
        gl.TexImage2D(
            Target, 0, InternalFormat.DepthComponent16, (uint)_side, (uint)_side, 0, PixelFormat.DepthComponent,
            PixelType.UnsignedShort, null);
        gl.TexParameter(Target, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
        gl.TexParameter(Target, TextureParameterName.TextureCompareMode, (int)TextureCompareMode.CompareRefToTexture);
        gl.TexParameter(Target, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(Target, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);

        _framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, _framebuffer);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, Target, _texture, 0);
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
    }
}

/// <summary>A rectangle of a shadow map's texels, its right and top edges excluded.</summary>
internal readonly record struct TexelArea(int Left, int Bottom, int Right, int Top)
{
    public bool Overlaps(TexelArea other) =>
        Left <= other.Right && other.Left <= Right && Bottom <= other.Top && other.Bottom <= Top;

    public TexelArea Including(TexelArea other) => new(
        Math.Min(Left, other.Left), Math.Min(Bottom, other.Bottom), Math.Max(Right, other.Right), Math.Max(Top, other.Top));
}
