using SkrimboGarden.Desktop;

namespace SkrimboGarden.Playtest;

/// <summary>A window with the real renderer, for the frames of a scripted game that are to be seen.</summary>
internal sealed class Studio(WindowMode mode = WindowMode.Hidden) : IDisposable
{
    private readonly GameWindow _window = new("Playtest", (1280, 720), mode);

    // One for each level, because a list keeps the scenery's shadows for as long as its level stays the same.
    private readonly DrawList[] _pictures = [.. Quality.Names.Select(_ => new DrawList())];

    // One for all levels, as the program has.
    private readonly DrawList _switching = new();

    public FrameRenderer Renderer => _window.Renderer;

    /// <summary>Runs and draws one frame. It is not presented, because that would wait for the display.</summary>
    public void Draw(GameDriver game, QualityLevel quality)
    {
        game.Host.Enter();
        Quality.Level = quality;
        Renderer.Draw(NextPicture(game));
        Renderer.Finish();
    }

    /// <summary>Runs and draws one frame, with every level rehearsed first, as the program does behind a scene's cover.</summary>
    public void Rehearse(GameDriver game)
    {
        game.Host.Enter();
        game.RunFrame(_switching);
        Renderer.Rehearse(game.Host, _switching);
        Renderer.Draw(_switching);
        Renderer.Finish();
    }

    /// <summary>As <see cref="Draw"/>, but into one picture whatever the level, as when a player changes it.</summary>
    public void DrawSwitching(GameDriver game, QualityLevel quality)
    {
        game.Host.Enter();
        Quality.Level = quality;
        game.RunFrame(_switching);
        Renderer.Draw(_switching);
        Renderer.Finish();
    }

    /// <summary>Runs one frame and saves it as a PNG file, at the game's screen size.</summary>
    public void Photograph(GameDriver game, string path) =>
        File.WriteAllBytes(path, Png.Encode(Renderer.Capture(NextPicture(game))));

    public void Dispose() => _window.Dispose();

    private DrawList NextPicture(GameDriver game)
    {
        var picture = _pictures[(int)Quality.Level];
        game.RunFrame(picture);
        return picture;
    }
}
