using SkiaSharp;

namespace Engine.UI;

/// <summary>Turns textures into the bytes of image files, and back.</summary>
public static class ImageFiles
{
    public static byte[] ToPng(this Texture texture) => Encode(texture, SKEncodedImageFormat.Png, quality: 100);

    public static byte[] ToJpeg(this Texture texture) => Encode(texture, SKEncodedImageFormat.Jpeg, quality: 75);

    /// <summary>Reads a PNG, JPEG, WebP or GIF; none when the bytes are no such picture.</summary>
    public static Texture? Decode(byte[] file)
    {
        using var movie = Movie.Open(file);
        return movie?.Picture;
    }

    private static byte[] Encode(Texture texture, SKEncodedImageFormat format, int quality)
    {
        using var surface = new TextureSurface(texture);
        using var file = surface.Bitmap.Encode(format, quality);
        return file.ToArray();
    }
}
