using SkiaSharp;

namespace Engine;

/// <summary>Turns a picture into the bytes of a PNG file.</summary>
public static class Png
{
    public static byte[] Encode(Texture picture)
    {
        var format = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var image = SKImage.FromPixelCopy(format, picture.Pixels);
        using var file = image.Encode(SKEncodedImageFormat.Png, quality: 100);
        return file.ToArray();
    }
}
