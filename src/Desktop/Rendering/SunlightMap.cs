using Silk.NET.OpenGL;

namespace SkrimboGarden.Desktop;

/// <summary>
/// The sunlight on the ground, seen from straight above and worked out once from the scenery's shadows: how much of it
/// reaches each point. The ground is all but flat, so the pixels that show it need only look up where they are.
/// </summary>
internal sealed unsafe class SunlightMap(GL gl)
{
    private const TextureTarget Target = TextureTarget.Texture2D;

    /// <summary>The texels of a side of a map that is shown.</summary>
    public const int Size = 2048;

    private uint _texture;
    private uint _framebuffer;
    private uint _depth;
    private int _side;

    /// <summary>The texels of a side of the map as it is made.</summary>
    public int Side => _side;

    /// <summary>The texels of a side that the map is to have when it is next made.</summary>
    public int NextSide { get; set; } = Size;

    /// <summary>Where the map lies on the ground: its least X and Z, and one over its width and depth.</summary>
    public static Vector4 Placement(ShadowView shadows)
    {
        var (min, max, _, _) = Extent(shadows);
        return new Vector4(min.X, min.Y, 1f / (max.X - min.X), 1f / (max.Y - min.Y));
    }

    /// <summary>Directs drawing into this map, seen from above, cleared.</summary>
    /// <returns>From the world to the map's clip space, with depth from 0 at the top to 1.</returns>
    public Matrix4x4 Begin(ShadowView shadows)
    {
        if (_framebuffer == 0)
            Create();

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, _framebuffer);
        if (_depth == 0)
        {
            _depth = gl.GenRenderbuffer();
            gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, _depth);
            // Where two layers of ground all but meet, the light is the same whichever of them a texel shows: sixteen
            // bits of depth do.
            gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.DepthComponent16, (uint)_side, (uint)_side);
            gl.FramebufferRenderbuffer(
                FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, RenderbufferTarget.Renderbuffer, _depth);
        }

        gl.Viewport(0, 0, (uint)_side, (uint)_side);
        gl.ClearColor(1f, 1f, 1f, 1f);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        return FromAbove(shadows);
    }

    /// <summary>Directs drawing into this map again, as the last <see cref="Begin"/> left it, before its <see cref="End"/>.</summary>
    /// <returns>As <see cref="Begin"/> does.</returns>
    public Matrix4x4 Continue(ShadowView shadows)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, _framebuffer);
        gl.Viewport(0, 0, (uint)_side, (uint)_side);
        return FromAbove(shadows);
    }

    private static Matrix4x4 FromAbove(ShadowView shadows)
    {
        var (min, max, low, high) = Extent(shadows);
        var (width, depth, height) = (max.X - min.X, max.Y - min.Y, high - low);
        return new Matrix4x4(
            2f / width, 0f, 0f, 0f,
            0f, 0f, -1f / height, 0f,
            0f, 2f / depth, 0f, 0f,
            -1f - 2f * min.X / width, -1f - 2f * min.Y / depth, high / height, 1f);
    }

    /// <summary>Makes the map ready for the shaders to read, after drawing.</summary>
    /// <remarks>
    /// The depths are needed only while the map is drawn, which is seldom, and they take twice the room of the map:
    /// they are let go at once.
    /// </remarks>
    public void End()
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, _framebuffer);
        gl.FramebufferRenderbuffer(
            FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, RenderbufferTarget.Renderbuffer, 0);
        gl.DeleteRenderbuffer(_depth);
        _depth = 0;
        Bind();
    }

    /// <summary>Copies the map, <see cref="Side"/> rows of <see cref="Side"/> bytes from the first, into memory.</summary>
    public void ReadBack(nint into)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, _framebuffer);
        gl.PixelStore(PixelStoreParameter.PackAlignment, 1);
        gl.ReadPixels(0, 0, (uint)_side, (uint)_side, PixelFormat.Red, PixelType.UnsignedByte, (void*)into);
        gl.PixelStore(PixelStoreParameter.PackAlignment, 4);
    }

    /// <summary>Gives the map's memory back; the next <see cref="Begin"/> makes it again.</summary>
    public void Release()
    {
        if (_depth != 0)
            gl.DeleteRenderbuffer(_depth);
        _depth = 0;
        ShadowMap.Release(gl, ref _framebuffer, ref _texture);
    }

    /// <summary>Makes this the map that the shaders read.</summary>
    public void Bind()
    {
        gl.ActiveTexture(TextureUnit.Texture0 + (int)Sampler.BakedLight);
        gl.BindTexture(Target, _texture);
    }

    // The ground under the box in which the sun's map was drawn, since no shadow falls beyond it.
    private static (Vector2 Min, Vector2 Max, float Low, float High) Extent(ShadowView shadows)
    {
        Matrix4x4.Invert(shadows.ViewProjection, out var worldFromMap);
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        for (var corner = 0; corner < 8; corner++)
        {
            var clip = new Vector3((corner & 1) * 2 - 1, (corner >> 1 & 1) * 2 - 1, corner >> 2);
            var world = Vector3.Transform(clip, worldFromMap);
            (min, max) = (Vector3.Min(min, world), Vector3.Max(max, world));
        }

        return (new Vector2(min.X, min.Z), new Vector2(max.X, max.Z), min.Y - 1f, max.Y + 1f);
    }

    private void Create()
    {
        _side = NextSide;
        _texture = gl.GenTexture();
        Bind();
        gl.TexImage2D(Target, 0, InternalFormat.R8, (uint)_side, (uint)_side, 0, PixelFormat.Red, PixelType.UnsignedByte, null);
        gl.TexParameter(Target, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Nearest);
        gl.TexParameter(Target, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Nearest);
        gl.TexParameter(Target, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToBorder);
        gl.TexParameter(Target, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToBorder);
        var allLight = stackalloc float[] { 1f, 1f, 1f, 1f };
        gl.TexParameter(Target, TextureParameterName.TextureBorderColor, allLight);

        _framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, _framebuffer);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, Target, _texture, 0);
    }
}
