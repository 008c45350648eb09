/*
 * Keeps one OpenGL texture in step with its source by comparing version numbers at each Bind. The
 * first Bind uploads the whole picture and sets its filtering; later ones send just what changed
 * since the version last sent. Both paths split on whether the source holds pixels or, with an
 * empty pixel array, a list of patches.
 */
using Silk.NET.OpenGL;
using Texture = Engine.Texture;

namespace SkrimboGarden.Desktop;

/// <summary>A texture on the graphics card, which follows the changes of its source.</summary>
internal sealed class GpuTexture(GL gl, Texture source) : IDisposable
{
    private const TextureTarget Target = TextureTarget.Texture2D;

    private readonly uint _handle = gl.GenTexture();
    /// <summary>
    /// Null until the first upload, so that one is whole whatever version the source starts at.
    /// </summary>
    private int? _version;

    public void Bind()
    {
        // The uploads below act on the texture bound to the active unit, so both calls come first.
        gl.ActiveTexture(TextureUnit.Texture0 + (int)Sampler.Picture);
        gl.BindTexture(Target, _handle);
        if (_version == source.Version)
            return;

        if (_version is { } uploaded)
            UploadChangesSince(uploaded);
        else
            UploadWhole();
        _version = source.Version;
        // Mipmaps are derived from the full-size picture, so they would go stale unless made again
        // after each upload.
        if (source.HasMipmaps)
            gl.GenerateMipmap(Target);
    }

    public void Dispose() => gl.DeleteTexture(_handle);

    private void UploadWhole()
    {
        var filter = source.HasMipmaps ? TextureMinFilter.LinearMipmapLinear : TextureMinFilter.Linear;
        gl.TexParameter(Target, TextureParameterName.TextureMinFilter, (int)filter);
        gl.TexParameter(Target, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(Target, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
        if (source.Pixels.Length == 0)
        {
            // Only reserves the storage, which must exist before patches can be written into it.
            gl.TexImage2D(
                Target, 0, InternalFormat.Rgba8, (uint)source.Width, (uint)source.Height, 0, PixelFormat.Rgba,
                PixelType.UnsignedByte, ReadOnlySpan<byte>.Empty);
            UploadPatches(source.Patches);
            return;
        }

        gl.TexImage2D<byte>(
            Target, 0, InternalFormat.Rgba8, (uint)source.Width, (uint)source.Height, 0, PixelFormat.Rgba, PixelType.UnsignedByte,
            source.Pixels);
    }

    private void UploadChangesSince(int version)
    {
        if (source.Pixels.Length == 0)
        {
            var patches = source.Patches;
            // Counts back from the newest patch, which relies on versions rising through the list:
            // with 3, 5 and 8, and 5 uploaded, it stops at 2 and sends only the 8.
            var unsent = patches.Count;
            while (unsent > 0 && patches[unsent - 1].Version > version)
                unsent--;
            UploadPatches(patches.Skip(unsent));
            return;
        }

        var (first, count) = source.RowsChangedSince(version);
        // Four bytes a texel: row 10 of a picture 256 wide starts at byte 10240. The span runs to
        // the end, but count limits the rows read.
        gl.TexSubImage2D<byte>(
            Target, 0, 0, first, (uint)source.Width, (uint)count, PixelFormat.Rgba, PixelType.UnsignedByte,
            source.Pixels.AsSpan(first * source.Width * 4));
    }

    private void UploadPatches(IEnumerable<TexturePatch> patches)
    {
        foreach (var patch in patches)
        {
            var picture = patch.Picture;
            gl.TexSubImage2D<byte>(
                Target, 0, patch.X, patch.Y, (uint)picture.Width, (uint)picture.Height, PixelFormat.Rgba, PixelType.UnsignedByte,
                picture.Pixels);
        }
    }
}
