using Language = Languages.Language;

namespace QOR;

/// <summary>Holds the clips that are played by name. Every change of language passes through it, and it announces them.</summary>
public abstract class LocalizationStorage
{
    // Keyed ignoring case, which spares each lookup a lower-case copy of the name.
    protected internal Dictionary<string, AudioClip> language_sounds { get; } = new(StringComparer.OrdinalIgnoreCase);

    protected internal Dictionary<string, AudioClip> nonlanguage_sounds { get; } = new(StringComparer.OrdinalIgnoreCase);

    internal static SafeEvent<Action<Language>> OnLanguageLoaded => PerGame<State>.Value.LanguageLoaded;

    protected Language loaded_lang { get; private set; }

    /// <summary>Makes the detected language ready.</summary>
    public abstract void InitLanguage();

    public abstract void InitLanguage(Language required_lang);

    public virtual Language GetLoadedLang() => loaded_lang != Language.None ? loaded_lang : Languages.DetectLanguage(false);

    public virtual bool IsLanguageReady() => loaded_lang != Language.None;

    public virtual bool TryGetSoundLang(string name, out AudioClip? clip) => language_sounds.TryGetValue(name, out clip);

    /// <summary>True without a clip when the set is empty: a project without sounds is not told of each one it lacks.</summary>
    public virtual bool TryGetSoundNonLang(string name, out AudioClip? clip) =>
        nonlanguage_sounds.TryGetValue(name, out clip) || nonlanguage_sounds.Count == 0;

    protected internal static void AddSound(AudioClip clip, Dictionary<string, AudioClip> map)
    {
        try
        {
            map.Add(clip.Name, clip);
        }
        catch (ArgumentException exception)
        {
            QORDebug.Localization.Exception($"Can't add sound [{clip.Name}]", exception);
        }
    }

    protected void SetReadyLanguage(Language lang, bool save)
    {
        loaded_lang = lang;
        if (lang == Language.None)
            return;

        LocalizationManager.InitLanguageText(lang);
        if (save)
            Languages.SaveSetting(lang);
        OnLanguageLoaded.Invoke(lang);
    }

    private sealed class State
    {
        public SafeEvent<Action<Language>> LanguageLoaded { get; } = new();
    }
}
