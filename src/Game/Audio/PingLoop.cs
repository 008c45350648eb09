namespace Game.Scripts.Audio;

/// <summary>Keeps a looping sound going for as long as it is pinged, and pauses it when the pings stop.</summary>
public sealed class PingLoop(Sound sound, float timeToStop)
{
    private float _timeToStop = timeToStop;
    private bool _isWorking;
    /// <summary>
    /// Set by Ping and used up by the next Update, so several pings within one frame count as one.
    /// </summary>
    private bool _soundTrigger;
    private bool _isSoundActive;
    private float _soundTimePassed;

    public void Ping() => (_soundTrigger, _soundTimePassed) = (true, 0f);

    public void SetSoundTime(float time) => _timeToStop = time;

    public void StartPinging()
    {
        if (!_isWorking)
            MonobehSignals.Instance.OnUpdate += Update;
        _isWorking = true;
    }

    public void StopPinging()
    {
        // Existing is used because Instance would create a relay just to unsubscribe from it.
        if (_isWorking && MonobehSignals.Existing is { } relay)
            relay.OnUpdate -= Update;
        _isWorking = false;
    }

    public void Update()
    {
        // A handler removed while the event is being raised still runs in that round, so a stopped
        // loop must turn the call away.
        if (!_isWorking)
            return;

        if (_soundTrigger)
        {
            sound.SetPaused(false);
            (_isSoundActive, _soundTrigger, _soundTimePassed) = (true, false, 0f);
        }

        if (!_isSoundActive)
            return;

        // The check comes before the frame's time is added: with 0.5 s allowed and frames of 0.25
        // s, the ping's frame and the next add up to 0.5, and the third pauses.
        if (_soundTimePassed >= _timeToStop)
        {
            sound.SetPaused(true);
            _isSoundActive = false;
        }

        _soundTimePassed += Time.Delta;
    }
}
