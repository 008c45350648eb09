/*
 * Sends volume, mute, stop and play calls to a stream group chosen by enum value, and keeps no
 * state of its own. Each PlaySound builds a request with the inherited Play, gives it group,
 * volume and loop through Configure, and then starts it. Overloads without a source parameter
 * return the PlayingSound; those with one go through StartOn and return the seconds left, even if
 * the source passed is null. Groups are looked up through the inherited GetGroups, which sets the
 * audio core up on first use.
 */
namespace QOR.Audio;

/// <summary>The audio core for callers that know the groups by name, with the usual requests as single calls.</summary>
public sealed class AudioController : AudioControllerBase
{
    /// <summary>
    /// A static class could not inherit the audio core, so a private constructor keeps others from
    /// making an instance.
    /// </summary>
    private AudioController()
    {
    }

    /// <summary>
    /// The enum value is the index, so this throws when the project has too few groups, whereas the
    /// inherited lookup by number logs and returns null.
    /// </summary>
    public static AudioStreamContainer GetGroup(StreamGroup group) => GetGroups()[(int)group];

    public static void SetStreamsVolume(StreamGroup group, float volume) => GetGroup(group).Volume = volume;

    public static void SetStreamsVolume(float volume, StreamGroup group) => SetStreamsVolume(group, volume);

    /// <summary>
    /// Reaches all music-like groups, or all the others, not a single group, and saves nothing.
    /// </summary>
    public static void SetStreamsVolume(float volume, bool is_music)
    {
        if (is_music)
            SetMusicVolume(volume, save_prefs: false);
        else
            SetSoundsVolume(volume, save_prefs: false);
    }

    public static float GetGroupVolume(StreamGroup group) => GetGroup(group).Volume;

    public static float GetStreamVolume(StreamGroup group) => GetGroupVolume(group);

    public static void MuteStreams(StreamGroup group, bool param, bool save_settings) =>
        GetGroup(group).Mute(param, save_settings);

    /// <summary>
    /// Acts on the MUSIC group alone and saves the choice; other music-like groups keep their
    /// state.
    /// </summary>
    public static void EnableMusic(bool param) => MuteStreams(StreamGroup.MUSIC, !param, save_settings: true);

    public static int StopSound(string? snd_name, StreamGroup group) => GetGroup(group).StopSound(snd_name, 0f);

    public static void Release(StreamGroup group) => GetGroup(group).Release();

    public static bool IsSoundPlaying(string? snd_name, StreamGroup group) =>
        GetGroup(group).IsSoundPlaying(snd_name, searchInWholeSequence: false);

    public static PlayingSound PlaySound(AudioClip? clip, StreamGroup group, float volume_override = 1f, bool loop = false) =>
        Configure(Play([clip]), group, volume_override, loop).Start();

    public static PlayingSound PlaySound(string snd_name, StreamGroup group, float volume_override = 1f, bool loop = false) =>
        Configure(Play(snd_name), group, volume_override, loop).Start();

    public static PlayingSound PlaySound(
        AudioClip?[] clips, StreamGroup group, float[]? intervals, float volume_override = 1f, bool loop = false) =>
        Configure(Play(clips), group, volume_override, loop).Intervals(intervals).Start();

    /// <summary>
    /// The interval adds to pauses written among the names: "a", "||1.5", "b" with 0.5 waits 0.5
    /// before a and 2 before b.
    /// </summary>
    public static PlayingSound PlaySound(
        string[] names, StreamGroup group, float interval, float volume_override = 1f, bool loop = false) =>
        Configure(Play(names), group, volume_override, loop).AddIntervals(Spacing(names, interval)).Start();

    /// <summary>Plays on the caller's own source, or without one on a pooled source, and returns the seconds left.</summary>
    public static float PlaySound(
        AudioClip? clip, AudioSource? custom_src, StreamGroup group,
        float volume_override = 1f, bool loop = false, float pitch = 1f, Action? on_complete = null) =>
        StartOn(custom_src, Configure(Play([clip]), group, volume_override, loop), pitch, on_complete);

    public static float PlaySound(
        string snd_name, AudioSource? custom_src, StreamGroup group,
        float volume_override = 1f, bool loop = false, float pitch = 1f, Action? on_complete = null) =>
        StartOn(custom_src, Configure(Play(snd_name), group, volume_override, loop), pitch, on_complete);

    public static float PlaySound(
        AudioClip?[] clips, AudioSource? custom_src, StreamGroup group, float[]? intervals,
        float volume_override = 1f, bool loop = false, float pitch = 1f, Action? on_complete = null) =>
        StartOn(custom_src, Configure(Play(clips), group, volume_override, loop).Intervals(intervals), pitch, on_complete);

    public static float PlaySound(
        string[] names, AudioSource? custom_src, StreamGroup group, float interval,
        float volume_override = 1f, bool loop = false, float pitch = 1f, Action? on_complete = null)
    {
        var request = Configure(Play(names), group, volume_override, loop).AddIntervals(Spacing(names, interval));
        return StartOn(custom_src, request, pitch, on_complete);
    }

    /// <summary>
    /// Must run before the start, since a started request refuses a new group. A negative volume
    /// becomes 1.
    /// </summary>
    private static AudioHandler Configure(AudioHandler request, StreamGroup group, float volume, bool loop) =>
        request.Group(group).Volume(volume).Loop(loop);

    private static float StartOn(AudioSource? source, AudioHandler request, float pitch, Action? on_complete) =>
        request.Pitch(pitch).OnComplete(on_complete).Start(source).TimeLeft;

    /// <summary>
    /// One entry per name is enough for each clip and a trailing pause; a queue drops the surplus.
    /// Zero or less gives an empty array, which AddIntervals ignores, so a single clip keeps its
    /// null intervals.
    /// </summary>
    private static float[] Spacing(string[] names, float interval) =>
        interval > 0f ? [.. Enumerable.Repeat(interval, names.Length)] : [];
}
