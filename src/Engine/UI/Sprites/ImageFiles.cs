using SkiaSharp;

namespace Engine.UI;

/// <summary>Turns textures into the bytes of image files, and back.</summary>
public static class ImageFiles
{
    public static byte[] ToPng(this Texture texture)
    {
        using var surface = new TextureSurface(texture);
        using var png = surface.Bitmap.Encode(SKEncodedImageFormat.Png, quality: 100);
        return png.ToArray();
    }

    /// <summary>Reads a PNG, JPEG, WebP or GIF; none when the bytes are no such picture.</summary>
    public static Texture? Decode(byte[] file)
    {
        using var movie = Movie.Open(file);
        return movie?.Picture;
    }
}
