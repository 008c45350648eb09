namespace SkrimboGarden.Playtest;

/// <summary>A folder that pictures of running games are taken into.</summary>
internal sealed class Album : IDisposable
{
    // Long enough for a window to spring up and for labels to fade in.
    private const double SettlingSeconds = 0.6;

    private readonly Studio _studio = new();
    private readonly DirectoryInfo _folder;

    public Album(DirectoryInfo folder)
    {
        _folder = folder;
        folder.Create();
    }

    public int Count { get; private set; }

    public void Take(GameDriver game, string name, QualityLevel quality = QualityLevel.High)
    {
        Quality.Level = quality;
        game.RunFor(SettlingSeconds);
        Snap(game, name);
    }

    /// <summary>Takes the very next frame, for what would be over by the time it had settled.</summary>
    public void Snap(GameDriver game, string name)
    {
        _studio.Photograph(game, Path.Combine(_folder.FullName, $"{name}.png"));
        Count++;
    }

    public void Dispose() => _studio.Dispose();
}
