using Silk.NET.OpenGL;

namespace SkrimboGarden.Desktop;

/// <summary>The depths that the sun sees, kept bound to one sampler. It takes no memory until it is first drawn.</summary>
internal sealed class ShadowMap(GL gl, Sampler sampler)
{
    private const TextureTarget Target = TextureTarget.Texture2D;

    private uint _framebuffer;
    private (ShadowView? View, int Version) _drawn;

    /// <summary>Draws the view unless the map already shows it.</summary>
    /// <returns>The number of draw calls.</returns>
    public int Update(ShadowView view, MeshPass meshes)
    {
        if (_drawn == (view, view.Version))
            return 0;

        _drawn = (view, view.Version);
        if (_framebuffer == 0)
            Create();

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, _framebuffer);
        gl.Viewport(0, 0, ShadowView.Resolution, ShadowView.Resolution);
        gl.Clear(ClearBufferMask.DepthBufferBit);
        return meshes.Draw(view.Casters, view.ViewProjection, ShaderFeatures.DepthOnly);
    }

    private unsafe void Create()
    {
        var texture = gl.GenTexture();
        gl.ActiveTexture(TextureUnit.Texture0 + (int)sampler);
        gl.BindTexture(Target, texture);
        gl.TexImage2D(
            Target, 0, InternalFormat.DepthComponent16, ShadowView.Resolution, ShadowView.Resolution, 0,
            PixelFormat.DepthComponent, PixelType.UnsignedShort, null);
        gl.TexParameter(Target, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
        gl.TexParameter(Target, TextureParameterName.TextureCompareMode, (int)TextureCompareMode.CompareRefToTexture);
        gl.TexParameter(Target, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(Target, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);

        _framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, _framebuffer);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, Target, texture, 0);
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
    }
}
