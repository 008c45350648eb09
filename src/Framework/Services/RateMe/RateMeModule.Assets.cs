/*
 * Supplies the dialog's overlay, text and voice. Text and voice come first from the game's own
 * localization, then from the module's resources in the current language, then in English. A
 * missing resource is mostly logged and answered with null or an empty text, so the dialog can
 * still run without it.
 */
using QOR;
using QOR.Audio;

namespace RateMePlugin;

public static partial class RateMeModule
{
    public const string audioFileQORName = "qor_rateme_dialogue";
    public const string resourcesFolderName = "RateMeModuleRes/";

    private const string English = nameof(Languages.Language.English);

    /// <summary>Makes the overlay, hidden, unless it has been made.</summary>
    public static void LoadPrefab()
    {
        // The overlay outlives scene changes, so it is normally made once and reused; the check
        // also covers one that has been destroyed.
        if (!My.rate_me_panel.Exists() && Load<Template>("RateMeCanvas", "RateMeCanvas prefab") is { } template)
        {
            My.rate_me_panel = template.CreateInactive();
            My.rate_me_panel.KeepAcrossScenes();
        }
    }

    public static void PlaySound(bool play)
    {
        // Stopping first keeps two voices from overlapping when play is asked for twice.
        My.activeSound.Stop();
        if (play && GetLocalisedAudio() is { } clip)
            My.activeSound = AudioController.PlaySound(clip, StreamGroup.VOICE);
    }

    /// <summary>The game's own text for the key, else the module's.</summary>
    public static string GetLocalisedText(string? key) =>
        LocalizationManager.localization_text?.data.FirstOrDefault(entry => key is { Length: > 0 } && entry.key == key)?.text
        ?? GetLocalisedText();

    public static string GetLocalisedText()
    {
        if (Load<string>("RateMeText", "RateMeText")?.Split('\n') is not { } lines)
            return "";
        // For English, the line "English Rate us" gives "Rate us", as the name's 7 characters and
        // one separator are cut. A line holding nothing but the name is passed over.
        if ((TextIn(Languages.GetLanguageName()) ?? TextIn(English)) is { } text)
            return text;

        Log.Error($"RateMeText have no text for {English} language.");
        return "";

        // A line is a language's name, one separator and the text.
        string? TextIn(string language) =>
            lines.FirstOrDefault(line => line.Length > language.Length && line.StartsWith(language, StringComparison.Ordinal))
                ?[(language.Length + 1)..];
    }

    /// <summary>
    /// The game's clip for the language wins over its clip without one, and both win over the
    /// module's.
    /// </summary>
    public static AudioClip? GetLocalisedAudio()
    {
        if (LocalizationManager.storage is { } sounds
            && (sounds.TryGetSoundLang(audioFileQORName, out var clip) || sounds.TryGetSoundNonLang(audioFileQORName, out clip)))
            return clip;

        var name = "rateme_" + Languages.GetLanguageName();
        // A missing clip for the current language is logged, but a missing English one is not; the
        // result is then null and PlaySound stays silent.
        return Load<AudioClip>(name, "Sound " + name) ?? Resources.Load<AudioClip>($"{resourcesFolderName}rateme_{English}");
    }

    private static T? Load<T>(string name, string description) where T : class
    {
        var resource = Resources.Load<T>(resourcesFolderName + name);
        if (resource is null)
            Log.Error($"{description} not found in Resources/{resourcesFolderName} directory.");
        return resource;
    }
}
