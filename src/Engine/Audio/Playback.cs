namespace Engine;

/// <summary>The sources of one game that are under way. It moves them on and tells the mixer, if any, how they stand.</summary>
internal sealed class Playback(Mixer? mixer, float level = 1f)
{
    private readonly List<AudioSource> _sources = [];
    private readonly Lock _gate = mixer?.Gate ?? new Lock();
    private double _time;

    public float ListenerVolume { get; set; } = 1f;

    public bool IsListenerPaused { get; set; }

    public void Add(AudioSource source)
    {
        if (!_sources.Contains(source))
            _sources.Add(source);
    }

    /// <param name="now">Real time, stalls included: the device plays on through them.</param>
    public void Advance(double now)
    {
        foreach (var source in _sources)
            source.Advance(now - _time, IsListenerPaused);
        _time = now;
    }

    /// <summary>Runs last in a frame, so a sound started and turned down in the same frame is never heard loud.</summary>
    public void Publish()
    {
        _sources.RemoveAll(static source => source.IsStopped);
        lock (_gate)
        {
            foreach (var source in _sources)
                source.Publish(mixer, ListenerVolume * level, IsListenerPaused);
        }
    }
}
