using System.Text.Json.Serialization;
using Language = Languages.Language;

namespace QOR;

/// <summary>Describes where content lies, with the game or on a server, and builds its path for a language.</summary>
public sealed record PathInfo
{
    public const string postfix_bundles = "Bundles";
    public const string osx_standalone_unified = "StandaloneOSX";
    public const string windows_standalone_unified = "StandaloneWindows";
    public const string android_unified = "Android";
    public const string ios_unified = "iOS";
    public const string separator = "/";

    /// <summary>The prefix that stands for the project's global bundle storage.</summary>
    public const string main_project_folder = "main";

    public const uint without_version_folder = uint.MaxValue;

    [JsonConstructor]
    public PathInfo(string prefix, string postfix) => (this.prefix, this.postfix) = (prefix, postfix);

    public PathInfo(string postfix, bool unique) : this("", postfix) => SetUnique(unique);

    public string prefix { get; private set; }

    public string postfix { get; }

    private string Root => IsUnique() ? prefix : QORSettings.settings.global_bundle_storage_path;

    public bool IsUnique() => prefix != main_project_folder;

    public void SetUnique(bool unique) => prefix = unique ? "" : main_project_folder;

    /// <summary>The remote root; none for a language that ships with the game.</summary>
    public string? GetRoot(Language lang = Language.None, bool allow_local_lang = true) =>
        allow_local_lang && Languages.IsLocalStorage(lang) ? null : Root;

    public bool IsHttps(Language lang = Language.None, bool allow_local_lang = true) =>
        GetRoot(lang, allow_local_lang)?.StartsWith("https://", StringComparison.Ordinal) ?? false;

    public bool IsLocal(Language lang = Language.None, bool allow_local_lang = true) => !IsHttps(lang, allow_local_lang);

    /// <summary>The path for this platform and this version of the assets; local content lies beside the program.</summary>
    public string Path(Language lang = Language.None) => Path(
        lang,
        System.IO.Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory),
        GetPlatformFolderName(),
        QORSettings.settings.global_assets_version_folder,
        allow_local_lang: true);

    public string Path(Language lang, string local_root, string platform, string version, bool allow_local_lang)
    {
        var folder = GetRoot(lang, allow_local_lang) is { Length: > 0 } root
            ? root + Segment(platform) + Segment(version)
            : Segment(local_root) + Segment(platform);
        return folder + FileName(lang);
    }

    /// <summary>The path among the game's resources.</summary>
    public string PathResource(Language lang = Language.None, bool allow_local_lang = true, bool force_local = false) =>
        GetRootForResource(lang, allow_local_lang, force_local) + FileName(lang);

    /// <summary>For local content only the root's last folder counts: "a/b/Texts/" gives "Texts/".</summary>
    public string GetRootForResource(Language lang, bool allow_local_lang, bool force_local) =>
        force_local || (allow_local_lang && Languages.IsLocalStorage(lang))
            ? string.Join(separator, Root.Split(separator).TakeLast(2))
            : Root;

    public override string ToString() => Path(Language.None, "", "", "", allow_local_lang: true);

    public static string GetPlatformFolderName()
    {
        var platform = Device.Current.Platform == PlatformKind.Android ? android_unified
            : OperatingSystem.IsMacOS() ? osx_standalone_unified
            : OperatingSystem.IsWindows() ? windows_standalone_unified
            : Device.Current.Platform.ToString();
        return platform + postfix_bundles;
    }

    private static string Segment(string name) => name.Length == 0 ? "" : name + separator;

    private string FileName(Language lang) => lang == Language.None ? postfix : lang.ToString().ToLowerInvariant() + postfix;
}
