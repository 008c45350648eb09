using SkiaSharp;

namespace Engine.UI;

/// <summary>An animated WebP or GIF, decoded a frame at a time into one texture.</summary>
public sealed class Movie : IDisposable
{
    private const int LargestSide = 8192;

    private readonly SKCodec _codec;
    private readonly SKCodecFrameInfo[] _frames;
    private int _shown = -1;
    private float _shownUntil;

    private Movie(SKCodec codec)
    {
        (_codec, _frames) = (codec, codec.FrameInfo);
        Picture = new Texture(codec.Info.Width, codec.Info.Height) { HasMipmaps = false };
        Duration = _frames.Sum(SecondsOf);
    }

    /// <summary>The present frame. <see cref="Sprite.Showing"/> puts it on an image.</summary>
    public Texture Picture { get; }

    /// <summary>The seconds that one showing takes; 0 for a still picture.</summary>
    public float Duration { get; }

    /// <summary>Opens at the first frame; none when the bytes are not a picture that can be shown.</summary>
    public static Movie? Open(byte[] file)
    {
        using var data = SKData.CreateCopy(file);
        var codec = SKCodec.Create(data);
        if (codec?.Info is { Width: <= LargestSide, Height: <= LargestSide } && new Movie(codec) is var movie && movie.ShowNext())
            return movie;

        codec?.Dispose();
        return null;
    }

    /// <summary>Moves on to the frame that is due so many seconds after the start. The last frame stays.</summary>
    public void AdvanceTo(float seconds)
    {
        while (seconds >= _shownUntil && _shown + 1 < _frames.Length)
            ShowNext();
    }

    public void Dispose() => _codec.Dispose();

    // By custom, a frame that asks for next to no time gets a tenth of a second.
    private static float SecondsOf(SKCodecFrameInfo frame) => frame.Duration > 10 ? frame.Duration / 1000f : 0.1f;

    private bool ShowNext()
    {
        var previous = _shown++;
        var options = new SKCodecOptions(_shown);
        if (_shown < _frames.Length)
        {
            _shownUntil += SecondsOf(_frames[_shown]);
            if (_frames[_shown].RequiredFrame == previous)
                options.PriorFrame = previous;
        }

        using var surface = new TextureSurface(Picture);
        var result = _codec.GetPixels(surface.Bitmap.Info, surface.Bitmap.GetPixels(), options);
        Picture.MarkChanged();
        return result == SKCodecResult.Success;
    }
}
