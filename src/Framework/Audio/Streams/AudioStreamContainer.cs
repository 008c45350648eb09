/*
 * Manages the streams of one named group: it supplies idle ones, finds them by clip name and stops
 * them. Streams enter the list from their own constructor through BindStream; those on foreign
 * sources leave it when they stop. OnPrepareNewSound applies the solo rule, and GetEmpty returns a
 * stream that is ready for Play. Outside code can raise the counts through the two CounterCallback
 * events.
 */
namespace QOR.Audio;

/// <summary>Lets outside code add its own sounds to a group's counts.</summary>
/// <param name="snd_name">None stands for any sound.</param>
/// <param name="counter">The count so far.</param>
public delegate void CounterCallback(string? snd_name, ref int counter);

/// <summary>A stream group: a pool of sources with a volume, a mute and a solo rule of its own. The pool only grows.</summary>
public sealed partial class AudioStreamContainer
{
    private readonly AudioGroupSettings group_settings;
    private readonly List<AudioStream> elements = [];

    public AudioStreamContainer(AudioGroupSettings settings, string name)
    {
        (group_settings, stream_type_name) = (settings, name);
        Solo = settings.isSoloGroup;
        // Sets the fields directly, as there are no streams or subscribers to tell yet. With
        // nothing stored the volume is 1.
        volume = StoredSettings.GetFloat(settings_volume_pref + name, 1f);
        mute = StoredSettings.GetInt(settings_muted_pref + name) == 1;
        src_parent = new SceneObject($"[{name}] AudioSources");
        // The pooled sources live on this object, so their sounds outlast a change of scene.
        src_parent.KeepAcrossScenes();
    }

    public event CounterCallback? OnSoundPlayingRequest;

    public event CounterCallback? OnStopSound;

    public string stream_type_name { get; }

    /// <summary>Whether a new sound stops the others.</summary>
    public bool Solo { get; set; }

    /// <summary>Whether sounds speed up and slow down with the game, except those that ignore the listener's pause.</summary>
    public bool HandleTimeScale
    {
        get;
        set
        {
            field = value;
            // Takes the last scaling off the sources; where it applies, SetPitch puts it on again.
            // The filter uses the stream's conversion to bool, which skips those whose source is
            // gone.
            foreach (var stream in elements.Where(static stream => stream))
                stream.src.Pitch = stream.pitch_self;
        }
    }

    /// <summary>
    /// Paused streams count too, as playing stays true during a pause.
    /// </summary>
    public int PlayingCount => elements.Count(static stream => stream.playing);

    internal SceneObject src_parent { get; }

    private string LogPrefix => $"Audio group {stream_type_name}";

    public bool IsMusicLike() => group_settings.isMusicLike;

    /// <returns>How many sounds were stopped.</returns>
    public int StopSound(string? snd_name, float fade_duration)
    {
        // An empty name stops nothing here, although null stands for any sound in the callbacks.
        if (string.IsNullOrEmpty(snd_name))
            return 0;

        QORDebug.Audio.Log($"StopSound {snd_name} with fade {fade_duration}");
        // FindAll gives a list of its own, which the loop needs because Stop can take a stream out
        // of elements.
        var named = elements.FindAll(stream => stream.IsPlayingClip(snd_name, searchInWholeSequence: true));
        foreach (var stream in named)
            stream.Stop(fade_duration);
        // Starts from the streams found here, even if they are still fading, and lets subscribers
        // add theirs.
        return Count(OnStopSound, snd_name, named.Count);
    }

    public void StopSounds(float fade_duration)
    {
        var count = elements.Count;
        foreach (var stream in PlayingNow())
            stream.Stop(fade_duration);
        Count(OnStopSound, null, count);
    }

    /// <summary>
    /// With no fade time the streams stop within this call.
    /// </summary>
    public void Release() => StopSounds(0f);

    /// <summary>
    /// Subscribers are asked only if no stream of the group matches.
    /// </summary>
    public bool IsSoundPlaying(string? snd_name, bool searchInWholeSequence) =>
        !string.IsNullOrEmpty(snd_name) &&
        (Find(snd_name, searchInWholeSequence) is not null || Count(OnSoundPlayingRequest, snd_name, 0) > 0);

    public bool IsSoundPlayingAny() => PlayingCount > 0 || Count(OnSoundPlayingRequest, null, 0) > 0;

    /// <summary>
    /// Of several matches, the first in the list is taken.
    /// </summary>
    public PlayingSound? GetPlaying(string? snd_name) =>
        !string.IsNullOrEmpty(snd_name) && Find(snd_name, wholeSequence: true) is { } stream ? new PlayingSound(stream) : null;

    /// <summary>
    /// The list is copied at the call, but playing is checked as the result is walked through, so a
    /// sound that stops in between is left out. Walking through it twice makes new handles.
    /// </summary>
    public IEnumerable<PlayingSound> GetAllPlaying() =>
        from stream in elements.ToArray()
        where stream.playing
        select new PlayingSound(stream);

    internal void OnPrepareNewSound()
    {
        if (!Solo)
            return;

        var counter = elements.Count;
        foreach (var stream in PlayingNow())
        {
            // Stop drops OnComplete without calling it, so whoever waits for it would never hear.
            // Such a sound plays on, and an error is logged instead.
            if (stream.OnComplete is null)
            {
                stream.Stop();
                continue;
            }

            counter--;
            QORDebug.Audio.Error(
                $"[{stream_type_name}] Sound {stream.GetClipName()} cannot be stopped due to SOLO playback, " +
                "as it has listeners for OnComplete.");
        }

        Count(OnStopSound, null, counter);
    }

    internal AudioStream GetEmpty()
    {
        // A stream counts as idle until Play is called on it, so two calls without a Play between
        // them return the same one.
        if (elements.Find(static stream => stream.IsPooled && !stream.playing) is { } idle)
            return idle;

        QORDebug.Audio.Log($"Creating new stream on group {stream_type_name}");
        // The constructor binds the stream to this group; adding it here as well would list it
        // twice.
        return new AudioStream(src_parent.Add<AudioSource>(), this);
    }

    internal void BindStream(AudioStream stream) => elements.Add(stream);

    internal void UnbindStream(AudioStream stream) => elements.Remove(stream);

    /// <summary>A copy, because stopping a stream can change the list, and so can its callbacks.</summary>
    private List<AudioStream> PlayingNow() => elements.FindAll(static stream => stream.playing);

    private AudioStream? Find(string name, bool wholeSequence) =>
        elements.Find(stream => stream.IsPlayingClip(name, wholeSequence));

    private int Count(CounterCallback? subscribers, string? name, int counter)
    {
        // Subscribers change a copy, so one that throws cannot leave a half-made count: from 2, a
        // subscriber that adds 3 gives 5, but if a later one throws, the result is 2.
        var counted = counter;
        return CatchedException.Try(LogPrefix, () => subscribers?.Invoke(name, ref counted)) ? counted : counter;
    }
}
