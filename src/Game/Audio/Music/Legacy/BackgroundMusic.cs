using System.Collections;
using QOR;
using QOR.Audio;

namespace Game.Scripts.Audio;

/// <summary>Plays a playlist in random order, each track twice through, fading in and out.</summary>
public sealed class BackgroundMusic : Component
{
    private const int PassesPerTrack = 2;

    private readonly List<AudioClip> _previousMusic = [];
    private PlayingSound _currentTrack = PlayingSound.Empty;
    private Routine? _musicRoutine;

    /// <summary>Empty entries are passed over.</summary>
    public required IReadOnlyList<AudioClip?> DefaultPlaylist { get; init; }

    public float MusicFadeDuration { get; init; } = 0.5f;

    /// <summary>Once every track has been heard, this many of the latest are still kept from coming up again.</summary>
    public int NonRepeatingClipsCount { get; init; } = 2;

    public void Play()
    {
        if (_musicRoutine is not { IsRunning: true })
            _musicRoutine = StartRoutine(PlayTracks());
    }

    public void Stop()
    {
        _musicRoutine?.Stop();
        _currentTrack.Stop();
    }

    protected override void OnStart() => Play();

    private IEnumerator PlayTracks()
    {
        while (PickTrack() is { } clip)
        {
            _currentTrack = AudioControllerBase.PlayMusic(clip).Volume(0f).FadeVolume(1f, MusicFadeDuration);
            yield return Wait.Seconds(_currentTrack.IsPlaying ? _currentTrack.Length * PassesPerTrack : 0f);

            // The silent track loops on until the group's solo rule stops it for the next.
            if (!_currentTrack.IsPlaying)
                continue;
            _currentTrack.FadeVolume(0f, MusicFadeDuration);
            yield return Wait.Seconds(MusicFadeDuration);
        }
    }

    private AudioClip? PickTrack()
    {
        var tracks = DefaultPlaylist.OfType<AudioClip>().Distinct().ToList();
        if (tracks.Count == 0 && DefaultPlaylist.Count > 0)
            return null;

        var clip = tracks.GetRandomElement(track => !_previousMusic.Contains(track));
        _previousMusic.Add(clip);
        if (_previousMusic.Count == tracks.Count)
            _previousMusic.RemoveRange(0, Math.Max(1, tracks.Count - NonRepeatingClipsCount));
        return clip;
    }
}
