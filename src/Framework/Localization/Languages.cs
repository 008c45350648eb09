/*
 * Answers which languages are on offer, which one is current and which to start with. The offer
 * comes from the project settings, while SetLanguage, GetLanguage and OnLangChange pass on to
 * LocalizationManager, which holds the loaded state. DetectLanguage tries the stored number, then
 * the device, then a fallback; SaveSetting writes the number that it reads.
 */
using QOR;

/// <summary>The languages that the project offers, and the choice between them.</summary>
public static partial class Languages
{
    private const string settings_lang_pref = "CurrentLanguage";

    /// <summary>Raised each time a language becomes ready.</summary>
    public static event Action<Language>? OnLangChange
    {
        add => LocalizationManager.OnLanguageLoaded += value;
        remove => LocalizationManager.OnLanguageLoaded -= value;
    }

    public static IReadOnlyList<Language> available_languages => QORSettings.settings.available_languages;

    public static bool IsAvailable(Language lang) => available_languages.Contains(lang);

    /// <summary>
    /// The position in the settings' list of locally stored languages, or -1; None gives -1 even if
    /// listed.
    /// </summary>
    public static int IndexOfLocalStorage(Language lang) =>
        lang == Language.None ? -1 : QORSettings.settings.localized_local_storage.ToList().IndexOf(lang);

    public static bool IsLocalStorage(Language lang) => IndexOfLocalStorage(lang) >= 0;

    /// <summary>Does nothing unless the name is exactly that of an offered language.</summary>
    public static void SetLanguageByName(string name)
    {
        // Take(1) makes an unknown name do nothing and a language listed twice be set once.
        foreach (var lang in available_languages.Where(lang => lang.ToString() == name).Take(1))
            SetLanguage(lang);
    }

    /// <summary>
    /// Throws InvalidOperationException until LocalizationManager.Initialize has supplied a
    /// storage.
    /// </summary>
    public static void SetLanguage(Language lang)
    {
        QORDebug.Localization.Log($"SetLanguage: {lang}");
        LocalizationManager.SetLanguage(lang);
    }

    /// <summary>
    /// Before there is a storage this is the detected language, which may be one not on offer.
    /// </summary>
    public static Language GetLanguage() => LocalizationManager.GetLanguage();

    public static string GetLanguageName() => GetLanguage().ToString();

    /// <summary>The language to fall back on.</summary>
    public static Language GetMainLanguage() =>
        available_languages.Count == 0 || IsAvailable(Language.English) ? Language.English : available_languages[0];

    public static Language GetNextLanguage()
    {
        var current = GetLanguage();
        var index = available_languages.ToList().IndexOf(current);
        // Wraps round: of three languages, index 2 leads to (2 + 1) % 3 = 0. A current language
        // not on offer is returned as it is, which also keeps an empty list from a division by
        // zero.
        return index < 0 ? current : available_languages[(index + 1) % available_languages.Count];
    }

    public static Language GetSystemLanguage()
    {
        var lang = GetOSLanguage();
        QORDebug.Localization.Log($"Device language is {lang}");
        return lang;
    }

    /// <summary>The player's stored choice, else the device's language or, if asked, the nearest one on offer.</summary>
    public static Language DetectLanguage(bool checkAvailable = true)
    {
        // Zero is None and counts as no choice; a stored language that is not on offer is passed
        // over.
        var stored = (Language)StoredSettings.GetInt(settings_lang_pref);
        if (stored != Language.None && IsAvailable(stored))
            return stored;

        var device = GetSystemLanguage();
        if (!checkAvailable || IsAvailable(device))
            return device;

        // With English and Russian on offer, a Ukrainian device gets Russian, and a Polish one,
        // which has no substitute, gets English.
        var nearest = GetOverrideLanguage(device);
        return IsAvailable(nearest) ? nearest : GetMainLanguage();
    }

    public static Language GetOverrideLanguage(Language target) =>
        target is Language.Belarusian or Language.Ukrainian or Language.Latvian or Language.Lithuanian
            ? Language.Russian
            : target;

    public static bool IsMuslim() =>
        GetOSLanguage() is Language.Arabic or Language.Indonesian or Language.Turkish or Language.Kazakh;

    internal static void SaveSetting(Language lang)
    {
        StoredSettings.SetInt(settings_lang_pref, (int)lang);
        // The number is set at once, but the save is left to NextFrameCall.
        NextFrameCall.AddOneTimeCall(StoredSettings.Save);
    }

    private static Language GetOSLanguage()
    {
        var device = Device.Current;
        if (device.Language != DeviceLanguage.Hindi || device.Platform != PlatformKind.Android)
            return (Language)FinlterNotSupported(device.Language);

        // From here on the two numberings part, so the language is found by its English name: "Hindi (India)".
        var name = device.Locale.EnglishName.Split(" (")[0];
        return Enum.TryParse<Language>(name, ignoreCase: true, out var lang) ? lang : Language.English;
    }

    /// <summary>
    /// Language has a single Chinese, so both scripts map to it. A Catalan device counts as Spanish
    /// even where Catalan is offered.
    /// </summary>
    private static DeviceLanguage FinlterNotSupported(DeviceLanguage code) => code switch
    {
        DeviceLanguage.Catalan => DeviceLanguage.Spanish,
        DeviceLanguage.ChineseSimplified or DeviceLanguage.ChineseTraditional => DeviceLanguage.Chinese,
        _ => code,
    };
}
