using QOR.Audio;

namespace Game.Scripts.Audio;

/// <summary>
/// The game's handle on one named sound. However that ends (played out, released, refused or stopped by the audio
/// core) it completes, once. What is set during a delayed start takes effect right after the start.
/// </summary>
public class Sound
{
    private const int MostEffects = 20;
    private const float DefaultPingTime = 0.5f;

    private readonly PingLoop _pingLoop;
    private readonly SoundVolume _volume = new();
    private CallBack? onComplete;
    private bool _completed;
    private bool _waitingDelay;
    private Action? _delayedActions;
    private PlayingSound _soundTracker = PlayingSound.Empty;
    private Transform? _source;
    private Camera? _mainCamera;
    private float _maxHearDistance = 15f;
    private float _maxVolumeTracking = 1f;

    public Sound(string name)
    {
        Name = name;
        _pingLoop = new PingLoop(this, DefaultPingTime);
    }

    public delegate void CallBack();

    public string Name { get; }

    public StreamGroup Group { get; private set; }

    public bool IsPlaying => _soundTracker.IsPlaying;

    public Sound OnComplete(CallBack callback)
    {
        onComplete += callback;
        return this;
    }

    /// <summary>Plays once. While too many effects are playing it is refused, whatever its own group.</summary>
    public Sound Play(StreamGroup group)
    {
        (Group, _completed) = (group, false);
        var crowded = AudioController.GetGroup(StreamGroup.FX).PlayingCount > MostEffects;
        _soundTracker = crowded ? PlayingSound.Empty : AudioController.PlaySound(Name, group);
        _soundTracker.OnComplete(Complete).OnStop(Complete);
        _volume.SetSoundTracker(_soundTracker);
        return this;
    }

    /// <summary>Plays after some seconds of real time.</summary>
    public Sound PlayWithDelay(float delay, StreamGroup group)
    {
        (Group, _completed, _waitingDelay) = (group, false, true);
        PlayAfter(delay).Forget();
        return this;
    }

    public Sound SetVolume(float value, float time = 0f) => Apply(() => _volume.SetVolume(value, time));

    public Sound SetSpeed(float speed) => Apply(() => _soundTracker.Pitch(speed));

    public Sound Pause() => Apply(() => _soundTracker.Pause(true));

    public Sound Continue() => Apply(() => _soundTracker.Pause(false));

    /// <param name="ping">Whether the loop pauses whenever it has not been pinged for a while.</param>
    /// <param name="soundTime">That while, in seconds.</param>
    public Sound Loop(bool ping = false, float soundTime = DefaultPingTime) => Apply(() =>
    {
        if (ping && !_completed)
        {
            _pingLoop.SetSoundTime(soundTime);
            _pingLoop.StartPinging();
        }

        _soundTracker.Loop(true);
    });

    public Sound Unloop() => Apply(() => _soundTracker.Loop(false));

    public Sound SetLoops(int loops) => Apply(() => _soundTracker.Loops(loops));

    public void Ping() => _pingLoop.Ping();

    /// <summary>Makes the volume fall with the object's distance from the camera. The sound ends with the object.</summary>
    public Sound TrackSource(Transform? source, float maxVolumeTracking = 1f)
    {
        StopTrackingSource();
        if (!source.Exists() || _completed)
            return this;

        (_source, _maxVolumeTracking, _mainCamera) = (source, maxVolumeTracking, Camera.Main);
        MonobehSignals.Instance.OnUpdate += Track;
        Track();
        return this;
    }

    public Sound StopTrackingSource()
    {
        if (_source is not null && MonobehSignals.Existing is { } relay)
            relay.OnUpdate -= Track;
        _source = null;
        return this;
    }

    public Sound SetMaxHearDistance(float distance)
    {
        _maxHearDistance = distance;
        Track();
        return this;
    }

    /// <summary>Fades out and stops. A sound that is still waiting for its start never plays.</summary>
    public virtual void Release(float time = 0f)
    {
        if (_waitingDelay)
        {
            StopSound();
            return;
        }

        // Tracking sets the volume in every frame, which would cancel the fade and so the stop.
        StopTrackingSource();
        _volume.SetVolume(0f, time, StopSound);
    }

    public AudioSource? GetAudioSource() => _soundTracker.TryGetSource(out var source) ? source : null;

    public float GetLength() => _soundTracker.Length;

    /// <summary>As <see cref="Pause"/> and <see cref="Continue"/>, for every frame: it keeps no backlog.</summary>
    internal void SetPaused(bool paused) => _soundTracker.Pause(paused);

    private Sound Apply(Action change)
    {
        if (_waitingDelay)
            _delayedActions += change;
        else
            change();
        return this;
    }

    private async Task PlayAfter(float delay)
    {
        await Wait.RealSeconds(delay);
        if (!_waitingDelay)
            return;

        _waitingDelay = false;
        Play(Group);
        _delayedActions?.Invoke();
        _delayedActions = null;
    }

    private void Track()
    {
        if (_source is null || !_mainCamera.Exists())
            return;

        if (_source.IsDestroyed)
        {
            StopSound();
            return;
        }

        var offset = _source.Position - _mainCamera.Transform.Position;
        var distance = float.Hypot(offset.X, offset.Y);
        _volume.SetVolume(Maths.InverseLerp(_maxHearDistance, 0f, distance) * _maxVolumeTracking, 0f);
    }

    private void StopSound()
    {
        _waitingDelay = false;
        _delayedActions = null;
        _soundTracker.Stop();
        Complete();
    }

    private void Complete()
    {
        if (_completed)
            return;

        _completed = true;
        StopTrackingSource();
        _pingLoop.StopPinging();
        onComplete?.Invoke();
    }
}
