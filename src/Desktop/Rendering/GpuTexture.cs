using Silk.NET.OpenGL;
using Texture = Engine.Texture;

namespace SkrimboGarden.Desktop;

/// <summary>A texture on the graphics card, with mipmaps, which follows the changes of its source.</summary>
internal sealed class GpuTexture(GL gl, Texture source) : IDisposable
{
    private const TextureTarget Target = TextureTarget.Texture2D;

    private readonly uint _handle = gl.GenTexture();
    private int? _version;

    public void Bind()
    {
        gl.ActiveTexture(TextureUnit.Texture0 + (int)Sampler.Picture);
        gl.BindTexture(Target, _handle);
        if (_version == source.Version)
            return;

        _version = source.Version;
        gl.TexParameter(Target, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.LinearMipmapLinear);
        gl.TexParameter(Target, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(Target, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
        gl.TexImage2D<byte>(
            Target, 0, InternalFormat.Rgba8, (uint)source.Width, (uint)source.Height, 0, PixelFormat.Rgba, PixelType.UnsignedByte,
            source.Pixels);
        gl.GenerateMipmap(Target);
    }

    public void Dispose() => gl.DeleteTexture(_handle);
}
