namespace SkrimboGarden.Content.Sounds;

/// <summary>Every sound of the game. Listing them costs nothing: a clip is synthesised when it is first heard.</summary>
public static class SoundLibrary
{
    private const string Folder = "Sounds/NonLanguage/";

    public static IReadOnlyList<AudioClip> Clips { get; } = [.. Effects.All, .. Tunes.All];

    internal static void Register(ResourceCatalog catalog)
    {
        foreach (var clip in Clips)
            catalog.Add(Folder + clip.Name, () => clip);
    }
}
