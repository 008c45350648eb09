/*
 * Turns clips or names into an AudioHandler, which callers configure and start; the music and
 * voice calls do both at once. Names are resolved through GetSound, and several names go through
 * PlayQueue, which splits them into clips and the pauses before them. Bad input is logged and
 * yields an empty request instead of null, so a chain of settings still works and its start plays
 * nothing.
 */
using System.Globalization;

namespace QOR.Audio;

public abstract partial class AudioControllerBase
{
    /// <summary>In a queue of names, "||1.5" is a pause of one and a half seconds.</summary>
    public const string PAUSE = "||";

    /// <summary>A request for the clips, one after another. Nothing sounds until it is started.</summary>
    public static AudioHandler Play(params AudioClip?[]? clip) => clip switch
    {
        null or [] => Refuse("ArgumentNull - AudioClips can not be empty!"),
        [null, ..] => Refuse("You're trying to play a NULL AudioClip! Check it."),
        _ => new AudioHandler(clip),
    };

    /// <summary>A request for the named clips and the pauses between them. Nothing sounds until it is started.</summary>
    public static AudioHandler Play(params string[]? sound) => sound switch
    {
        null or [] => Refuse("ArgumentNull - Audio clip names can not be empty!"),
        [var name] => GetSound(name) is { } clip ? new AudioHandler([clip]) : new AudioHandler([]),
        _ => PlayQueue(sound),
    };

    public static AudioHandler PlayRandom(params IReadOnlyList<string> sound) => Play(sound.GetRandomElement());

    public static AudioHandler PlayRandom(params IReadOnlyList<AudioClip?> clip) => Play([clip.GetRandomElement()]);

    public static PlayingSound PlayMusic(string name, float volume = 1f, bool loop = true) =>
        StartAlone(Play(name).LikeMusic(), volume, loop);

    public static PlayingSound PlayMusic(AudioClip? clip, float volume = 1f, bool loop = true) =>
        StartAlone(Play([clip]).LikeMusic(), volume, loop);

    public static PlayingSound PlayVoice(string snd_name, float volume_override = 1f, bool loop = false) =>
        StartAlone(Play(snd_name).LikeVoice(), volume_override, loop);

    /// <summary>
    /// Without duplicates, asking for a clip that already plays in the group adjusts the running
    /// sound instead of restarting it.
    /// </summary>
    private static PlayingSound StartAlone(AudioHandler request, float volume, bool loop) =>
        request.Volume(volume).AllowDuplicate(false).Loop(loop).Start();

    /// <summary>
    /// Pauses add up until a clip is found, and a missing name does not reset them: "a", "||1",
    /// "missing", "||0.5", "b" gives clips a and b with intervals 0 and 1.5.
    /// </summary>
    private static AudioHandler PlayQueue(string[] entries)
    {
        List<AudioClip> clips = [];
        List<float> intervals = [];
        var pause = 0f;
        foreach (var entry in entries)
        {
            if (entry.StartsWith(PAUSE, StringComparison.Ordinal))
            {
                pause += SecondsOf(entry);
            }
            else if (GetSound(entry) is { } clip)
            {
                // Added together with the clip, even when 0, so that both lists share their
                // indexes.
                intervals.Add(pause);
                clips.Add(clip);
                pause = 0f;
            }
        }

        if (clips.Count == 0)
            return Refuse($"No sound was found for a queue! Sound Names: {string.Join(", ", entries)}");

        // A pause after the last clip becomes one extra interval.
        if (pause > 0f)
            intervals.Add(pause);
        return new AudioHandler([.. clips]).Intervals([.. intervals]);
    }

    /// <summary>
    /// Invariant culture reads "1.5" alike on every device; text that is no number counts as no
    /// pause.
    /// </summary>
    private static float SecondsOf(string pause) =>
        float.TryParse(pause.AsSpan(PAUSE.Length), NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
            ? seconds
            : 0f;

    private static AudioHandler Refuse(string reason)
    {
        QORDebug.Audio.Error(reason);
        return new AudioHandler([]);
    }
}
