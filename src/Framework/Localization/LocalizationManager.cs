using Language = Languages.Language;

namespace QOR;

/// <summary>The texts and sounds of the current language.</summary>
public static class LocalizationManager
{
    private const string earlyTryMessage =
        "Resources are still being analyzed. Everything should be ready during the transition from the initialization scene.";

    public static event Action<Language>? OnLanguageLoaded
    {
        add => LocalizationStorage.OnLanguageLoaded.Add(value);
        remove => LocalizationStorage.OnLanguageLoaded.Remove(value);
    }

    /// <summary>None until the first table has loaded.</summary>
    public static LocalizationText? localization_text => My.Table;

    public static LocalizationStorage? storage => My.Storage;

    public static Language loaded_text_lang => My.Table?.loaded_lang ?? Language.None;

    private static bool HasTexts => QORSettings.settings.locale_text_format != TextFormat.none;

    private static State My => PerGame<State>.Value;

    /// <summary>Starts in <paramref name="target"/>, or without one in the detected language.</summary>
    public static void Initialize(LocalizationStorage storage_handler, Language target = Language.None)
    {
        My.Storage = storage_handler;
        if (target == Language.None)
            storage_handler.InitLanguage();
        else
            storage_handler.InitLanguage(target);
    }

    public static void SetLanguage(Language lang) =>
        (storage ?? throw new InvalidOperationException("Localization has not been initialised.")).InitLanguage(lang);

    public static Language GetLanguage() => storage?.GetLoadedLang() ?? Languages.DetectLanguage(false);

    public static string GetString(string key, string defValue = LocalizationText.empty)
    {
        if (localization_text is { } table)
            return table[key, defValue];

        if (HasTexts)
            QORDebug.Localization.Error($"You try to get the string [{key}] early. {earlyTryMessage}");
        return defValue;
    }

    public static string FileExtension(TextFormat format) => format switch
    {
        TextFormat.JsonSingleRoot or TextFormat.JsonSeveralRoot => ".json",
        TextFormat.XmlSingleRoot or TextFormat.XmlSeveralRoot => ".xml",
        _ => "",
    };

    /// <summary>Adds a clip for good or, if <paramref name="multilanguage"/>, until the next change of language.</summary>
    public static void AddSound(AudioClip? clip, bool multilanguage)
    {
        if (clip is null)
            QORDebug.Localization.Error("You try to add the NULL AudioClip");
        else if (storage is not { } sounds)
            QORDebug.Localization.Error($"You try to add the AudioClip [{clip.Name}] early. {earlyTryMessage}");
        else
            LocalizationStorage.AddSound(clip, multilanguage ? sounds.language_sounds : sounds.nonlanguage_sounds);
    }

    /// <summary>The current language's clip of that name, in any case, else the language-neutral one.</summary>
    public static AudioClip? GetSound(string name)
    {
        if (storage is not { } sounds)
        {
            QORDebug.Localization.Error($"You try to get the AudioClip [{name}] early. {earlyTryMessage}");
            return null;
        }

        if (!sounds.TryGetSoundLang(name, out var clip) && !sounds.TryGetSoundNonLang(name, out clip))
            QORDebug.Localization.Error($"Sound [{name}] not found!");
        return clip;
    }

    /// <summary>Starts loading a language's table, which replaces the present one when it arrives.</summary>
    internal static void InitLanguageText(Language lang)
    {
        if (!HasTexts)
            return;

        My.WantedLanguage = lang;
        if (loaded_text_lang == lang)
            return;

        var (path, format) = (QORSettings.settings.localized_text_path, QORSettings.settings.locale_text_format);
        new LoadableLangText(path, format, ResultLoadTextHandler, lang).LoadOnZeroScene();
    }

    private static void ResultLoadTextHandler(LocalizationText? result, bool successfully, Language lang)
    {
        // Downloads end in any order, and the player may have moved on to another language since this one began.
        var isWanted = lang == My.WantedLanguage;
        if (!successfully || result is null)
        {
            if (isWanted && lang != Languages.GetMainLanguage())
                InitLanguageText(Languages.GetMainLanguage());
            QORDebug.Localization.Warning($"Text file for {lang} not found !");
        }
        else if (isWanted)
        {
            result.loaded_lang = lang;
            My.Table = result;
        }
    }

    private sealed class State
    {
        public Language WantedLanguage { get; set; }

        public LocalizationText? Table { get; set; }

        public LocalizationStorage? Storage { get; set; }
    }
}
