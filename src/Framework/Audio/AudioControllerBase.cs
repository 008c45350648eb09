using Engine.UI;
using QOR.ADS.Core;

namespace QOR.Audio;

/// <summary>
/// The audio core's face: the stream groups, the master volume, and the gate that keeps new sounds out of a scene
/// transition. It sets itself up on first use.
/// </summary>
public abstract partial class AudioControllerBase
{
    public const string main_volume_settings_pref = "QORMainVolume";

    private const float QuietestAdvert = 0.01f;

    private static State My => PerGame<State>.Value.Ready();

    public static void SetVolume(float volume, bool save_prefs)
    {
        EnsureSetUp();
        AudioListener.Volume = volume;
        if (!save_prefs)
            return;

        StoredSettings.SetFloat(main_volume_settings_pref, volume);
        AdsInterop.muteSounds = volume < QuietestAdvert;
    }

    public static float GetVolume()
    {
        EnsureSetUp();
        return AudioListener.Volume;
    }

    public static void Mute(bool main_mute, bool save_prefs) => SetVolume(main_mute ? 0f : 1f, save_prefs);

    public static bool IsMuted() => GetVolume() == 0f;

    public static void Pause(bool param)
    {
        EnsureSetUp();
        AudioListener.IsPaused = param;
    }

    public static bool IsPaused()
    {
        EnsureSetUp();
        return AudioListener.IsPaused;
    }

    public static void SetSoundsVolume(float volume, bool save_prefs) => SetGroupsVolume(music_like: false, volume, save_prefs);

    public static void SetMusicVolume(float volume, bool save_prefs) => SetGroupsVolume(music_like: true, volume, save_prefs);

    public static void MuteAllStreams(bool mute, bool save_prefs)
    {
        foreach (var group in My.groups)
            group.Mute(mute, save_prefs);
    }

    public static void EnableSounds(bool enable, bool save_prefs) => MuteAllStreams(!enable, save_prefs);

    public static bool IsEnabledSounds() => !IsMuted() && My.groups.Any(static group => !group.IsMuted());

    public static bool IsSoundPlaying(string? snd_name, bool searchInWholeSequence) =>
        My.groups.Any(group => group.IsSoundPlaying(snd_name, searchInWholeSequence));

    /// <returns>How many sounds were stopped.</returns>
    public static int StopSound(string? snd_name, float fade_duration = 0f) =>
        My.groups.Sum(group => group.StopSound(snd_name, fade_duration));

    public static void Release(bool leave_music)
    {
        foreach (var group in My.groups)
        {
            if (!leave_music || !group.IsMusicLike())
                group.Release();
        }
    }

    public static void ReleaseLeaveMusic() => Release(leave_music: true);

    /// <summary>Whether a transition stops the sounds, and keeps new ones out, once it has covered the screen.</summary>
    public static void ReleaseOnChangeScene(bool enabled)
    {
        EnsureSetUp();
        SceneLoaderBase.OnScreenObscured -= OnSceneTransitionStart;
        if (enabled)
            SceneLoaderBase.OnScreenObscured += OnSceneTransitionStart;
    }

    public static AudioStreamContainer? GetGroup(int index)
    {
        if (My.groups.ElementAtOrDefault(index) is { } group)
            return group;

        // The log names the fault as an index out of range, which is what it is to whoever reads it.
#pragma warning disable CA2201
        CatchedException.Log("Audio Groups are not initialized!", new IndexOutOfRangeException($"There is no group {index}."));
#pragma warning restore CA2201
        return null;
    }

    public static AudioStreamContainer[] GetGroups() => My.groups;

    [HiddenMenuExtension(HiddenMenuExtension.Utility)]
    public static void AddMuteMusicToHiddenMenu(RectTransform parent)
    {
        var music = GetGroups()[(int)StreamGroup.MUSIC];
        CanvasConstructor.AddToggle(parent, "Enable Music", !music.IsMuted(), (_, on) => music.Mute(!on, save_prefs: false));
    }

    /// <returns>None when the project has no groups at all.</returns>
    public static FilterGroups? GetGroups(bool music_like) => My.groups.Length > 0 ? new FilterGroups(music_like) : null;

    /// <summary>The clip of that name. The lookup itself reports one that is missing.</summary>
    public static AudioClip? GetSound(string snd_name) => LocalizationManager.GetSound(snd_name);

    /// <summary>Whether new sounds may start.</summary>
    internal static bool IsValidPlay()
    {
        // A transition that loads no scene reports no progress to open the gate again.
        if (!My.valid_play && !SceneLoaderBase.IsLoadingLevel())
            My.valid_play = true;
        return My.valid_play;
    }

    private static void EnsureSetUp() => _ = My;

    private static void SetGroupsVolume(bool music_like, float volume, bool save_prefs)
    {
        foreach (var group in new FilterGroups(music_like))
            group.SetVolume(volume, save_prefs);
    }

    private static void OnSceneTransitionStart()
    {
        ReleaseLeaveMusic();
        My.valid_play = false;
    }

    private static void OnSceneLoadProgressChange(float progress) => My.valid_play = progress > 0.5f;

    private sealed class State
    {
        public AudioStreamContainer[] groups = [];
        public bool valid_play = true;

        private bool _isSetUp;

        // Not the constructor, because those who hear of the adverts' mute may already call back.
        public State Ready()
        {
            if (_isSetUp)
                return this;

            _isSetUp = true;
            groups = [.. QORSettings.settings.audio_groups.Select(CreateGroup)];
            AudioListener.Volume = StoredSettings.GetFloat(main_volume_settings_pref, 1f);
            AudioListener.IsPaused = false;
            AdsInterop.muteSounds = AudioListener.Volume < QuietestAdvert;
            SceneLoaderBase.OnScreenObscured += OnSceneTransitionStart;
            SceneLoaderBase.OnLoadProgressChange += OnSceneLoadProgressChange;
            return this;
        }

        private static AudioStreamContainer CreateGroup(AudioGroupSettings settings, int index) =>
            new(settings, AudioGroupSettings.GetDefaultNameGroup(index));
    }
}
