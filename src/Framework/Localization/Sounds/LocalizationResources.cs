/*
 * Loads clips from resource folders: the language-neutral ones once, on construction, and those of
 * one language at a time in InitLanguage, which replaces the previous set.
 */
using Language = Languages.Language;

namespace QOR;

/// <summary>The storage whose clips are among the game's resources.</summary>
public sealed class LocalizationResources : LocalizationStorage
{
    public const string nonlanguage_path = "Sounds/NonLanguage/";
    public const string multilanguage_path = "Sounds/MultiLanguage/";

    public LocalizationResources()
    {
        foreach (var clip in Resources.LoadAll<AudioClip>(nonlanguage_path))
            AddSound(clip, nonlanguage_sounds);
    }

    public override void InitLanguage() => InitLanguage(Languages.DetectLanguage());

    public override void InitLanguage(Language required_lang)
    {
        if (required_lang == loaded_lang)
            return;

        // Checked before the clear below, so a refused language leaves the present clips in place.
        if (!Languages.IsAvailable(required_lang))
        {
            QORDebug.Localization.Error($"Language are not available for project {required_lang}");
            SetReadyLanguage(loaded_lang, save: false);
            return;
        }

        language_sounds.Clear();
        // The folder bears the enum member's name, as in "Sounds/MultiLanguage/French/", so
        // renaming a member means renaming its folder.
        var clips = Resources.LoadAll<AudioClip>($"{multilanguage_path}{required_lang}/");
        QORDebug.Localization.Log($"Initialization resources for {required_lang}");
        foreach (var clip in clips)
            AddSound(clip, language_sounds);
        // Comes last, so that whatever it sets off finds the new clips in place.
        SetReadyLanguage(required_lang, save: true);
    }
}
