/*
 * Pins a texture's pixel array and wraps it in a bitmap and a canvas, so that what is painted
 * lands straight in the texture.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine.UI;

/// <summary>Lends a texture's own memory to Skia.</summary>
internal sealed class TextureSurface : IDisposable
{
    private GCHandle _pin;

    public TextureSurface(Texture texture)
    {
        _pin = GCHandle.Alloc(texture.Pixels, GCHandleType.Pinned);
        Bitmap.InstallPixels(FormatOf(texture), _pin.AddrOfPinnedObject());
        Canvas = new SKCanvas(Bitmap);
    }

    public SKBitmap Bitmap { get; } = new();

    public SKCanvas Canvas { get; }

    public static SKImageInfo FormatOf(Texture texture) =>
        new(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);

    public void Dispose()
    {
        // The pin goes last, since canvas and bitmap still hold the raw address.
        Canvas.Dispose();
        Bitmap.Dispose();
        _pin.Free();
    }
}
