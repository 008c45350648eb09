using QOR;
using QOR.Audio;

namespace Game.Scripts.Audio;

/// <summary>Plays the game's sounds by name, and lists each until it completes so that it can be released.</summary>
public static class SoundsController
{
    private const float _voiceCooldown = 5f;

    private static State My => PerGame<State>.Value;

    /// <summary>Mutes each group that the stored settings mark under its name.</summary>
    public static void Init()
    {
        foreach (var group in Enum.GetValues<StreamGroup>())
        {
            if (StoredSettings.GetInt(group.ToString()) != 0)
                MuteStreamGroup(group, true);
        }
    }

    public static Sound PlaySound(string soundName) => PlayAs("default", soundName, StreamGroup.FX);

    public static Sound PlayRandomSound(IReadOnlyList<string> soundNames) => PlaySound(soundNames.GetRandomElement());

    /// <summary>Loops a tune in place of the one before.</summary>
    public static Sound PlayBgMusic(string soundName)
    {
        ReleaseSound(My._backgroundMusic, 0f);
        return My._backgroundMusic = PlayAs("BG", soundName, StreamGroup.MUSIC).Loop();
    }

    /// <summary>A voice that matters: it cuts an idle remark short.</summary>
    public static Sound PlayVoice(string soundName)
    {
        ReleaseSound(My._anySound, 0f);
        return PlayAs("voice", soundName, StreamGroup.VOICE);
    }

    /// <summary>An idle remark; none if the last was less than the cool-down ago. A cool-down of 0 is the usual one.</summary>
    public static Sound? PlayAnyVoice(string soundName, float cooldown = 0f)
    {
        if (Time.Real - My._lastVoicePlayTime < (cooldown > 0f ? cooldown : _voiceCooldown))
            return null;

        My._lastVoicePlayTime = Time.Real;
        return My._anySound = PlayAs("any voice", soundName, StreamGroup.VOICE);
    }

    public static Sound PlaySoundInStreamGroup(string soundName, StreamGroup group) => CreateNewSound(soundName).Play(group);

    public static Sound PlaySoundWithDelay(string soundName, float delay, StreamGroup group = StreamGroup.FX) =>
        CreateNewSound(soundName).PlayWithDelay(delay, group);

    public static void ReleaseSound(Sound? sound, float time = 0f) => sound?.Release(time);

    public static void ReleaseSounds(string soundName)
    {
        foreach (var sound in My._playingSounds.FindAll(sound => sound.Name == soundName))
            sound.Release();
    }

    public static void ReleaseAllSound(float time = 0f)
    {
        foreach (var sound in My._playingSounds.ToArray())
            sound.Release(time);
    }

    public static List<Sound> GetAllSound(StreamGroup streamGroup) =>
        My._playingSounds.FindAll(sound => sound.Group == streamGroup);

    public static void MuteStreamGroup(StreamGroup streamGroup, bool mute) =>
        AudioController.MuteStreams(streamGroup, mute, save_settings: false);

    public static void SetDebugEnabled(bool enabled) => My._debug = enabled;

    private static Sound PlayAs(string role, string soundName, StreamGroup group)
    {
        if (My._debug)
            Log.Info($"Played sound {soundName} as {role}");
        return PlaySoundInStreamGroup(soundName, group);
    }

    private static Sound CreateNewSound(string soundName)
    {
        var sound = new Sound(soundName);
        My._playingSounds.Add(sound);
        return sound.OnComplete(() => My._playingSounds.Remove(sound));
    }

    private sealed class State
    {
        public readonly List<Sound> _playingSounds = [];
        public Sound? _backgroundMusic;
        public bool _debug;
        public double _lastVoicePlayTime;
        public Sound? _anySound;
    }
}
