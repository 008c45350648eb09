namespace QOR.Audio;

public static class LanguageAudio
{
    /// <summary>Both sets of clips are searched, whatever <paramref name="multilanguage"/> says.</summary>
    public static AudioClip? GetSoundByName(string name, bool multilanguage = true) => LocalizationManager.GetSound(name);
}
