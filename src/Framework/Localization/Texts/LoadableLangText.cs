using System.Collections;
using Language = Languages.Language;

namespace QOR;

/// <summary>Loads one language's text table: from the resources or, for an HTTPS address, from the cache or the server.</summary>
public sealed class LoadableLangText : LoadableObject
{
    private const string cacheFolder = "/CachedText/";

    private readonly LoadResult? _onDone;

    public LoadableLangText(PathInfo path, TextFormat format, LoadResult? onDone, Language targetLang = Language.None)
        : base(path.PathResource(targetLang))
    {
        if (format is TextFormat.none or TextFormat.Obsolete)
            QORDebug.Localization.Error($"LoadableLangText are not supported text format {format}");
        else
            (this.format, _onDone, this.targetLang) = (format, onDone, targetLang);
    }

    public delegate void LoadResult(LocalizationText? result, bool successfully, Language lang);

    public TextFormat format { get; }

    public Language targetLang { get; }

    public LocalizationText? result { get; private set; }

    /// <summary>Nobody knows how far it has come, so this sweeps round once a second.</summary>
    public override float progress => (float)(Time.Scaled % 1.0);

    /// <summary>Where this version of the application caches a document; none when the folder cannot be made.</summary>
    public static string? GetCachePath(string url)
    {
        var folder = DataFolder.Cache.Folder(cacheFolder);
        return CatchedException.Try(nameof(LoadableLangText), folder.Create)
            ? folder.PathOf(DataFolder.SafeName($"{url.Split('/')[^1]}{Application.Version}.t"))
            : null;
    }

    /// <summary>Reports only a success.</summary>
    public bool LoadFromResources()
    {
        string? text = null;
        CatchedException.Try(
            $"LoadableLangText: could not read resources {identifier}\n", () => text = Resources.Load<string>(identifier));
        return TryParse(text) && Report();
    }

    /// <summary>Reports only a success. A cached copy that is of no use is deleted.</summary>
    public bool LoadFromCache(out string? cachedPath)
    {
        var path = cachedPath = GetCachePath(identifier);
        if (path is null || !DataFolder.Cache.Exists(path))
            return false;

        string? text = null;
        CatchedException.Try("LoadableLangText: Read cache error:", () => text = DataFolder.Cache.ReadText(path));
        if (TryParse(text))
            return Report();

        CatchedException.Try("LoadableLangText: Delete cache error:", () => DataFolder.Cache.Delete(path));
        return false;
    }

    protected override IEnumerator GetInstruction()
    {
        if (format == TextFormat.none)
            yield break;

        if (IsValidURL())
        {
            if (!LoadFromCache(out var cachedPath))
                yield return LoadFromServer(cachedPath);
        }
        else if (!LoadFromResources())
        {
            Report();
        }
    }

    private IEnumerator LoadFromServer(string? cachedPath)
    {
        using var download = Download.Start(identifier + LocalizationManager.FileExtension(format));
        while (!download.IsDone)
            yield return null;

        var text = download.Text;
        var successfully = TryParse(text);
        Report();

        // The frame that takes up the new table is busy enough.
        yield return null;
        if (successfully && cachedPath is not null)
            CatchedException.Try("LoadableLangText: Write cache error:", () => DataFolder.Cache.WriteText(cachedPath, text));
    }

    private bool TryParse(string? text)
    {
        result = !string.IsNullOrEmpty(text) && LocalizationText.TryParse(text, format, out var table, targetLang.ToString())
            ? table
            : null;
        return result is not null;
    }

    private bool Report()
    {
        _onDone?.Invoke(result, result is not null, targetLang);
        return result is not null;
    }
}
