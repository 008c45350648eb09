namespace Engine;

/// <summary>
/// Plays an animation graph on its object and the descendants. Switched off, it returns the model to rest but keeps
/// its place, so the events of a clip that has begun still come.
/// </summary>
public sealed class Animator : Component, IAdvancing
{
    private readonly Dictionary<string, int> _parameters = [];
    private LayerPlayback[] _layers = [];
    private BoundChannel[] _channels = [];

    public required AnimationGraph Graph { get; init; }

    /// <summary>Starts looping clips at a random point, so that a crowd does not move in step.</summary>
    public bool IsStaggered { get; init; }

    public float Speed { get; set; } = 1f;

    /// <summary>Ignores the time scale, and so goes on while the game is paused.</summary>
    public bool InRealTime { get; set; }

    bool IAdvancing.IsLive => IsActiveAndEnabled;

    public string StateName(int layer = 0) => (layer < _layers.Length ? _layers[layer].State : Graph.Layers[layer][0]).Clip.Name;

    /// <summary>The trigger stays set until a transition takes it or it is reset.</summary>
    public void SetTrigger(string name) => SetFlag(name, true);

    public void ResetTrigger(string name) => SetFlag(name, false);

    public void SetFlag(string name, bool value) => SetInteger(name, value ? 1 : 0);

    public void SetInteger(string name, int value) => _parameters[name] = value;

    public int GetInteger(string name) => _parameters.TryGetValue(name, out var value) ? value : 0;

    void IAdvancing.Advance(FrameClock clock)
    {
        if (_layers.Length == 0)
            Begin();

        foreach (var layer in _layers)
            layer.Advance((InRealTime ? clock.RealDelta : clock.Delta) * Speed);

        // An event may have switched the animator off.
        if (IsActiveAndEnabled)
            ShowPose();
    }

    internal void Announce(string name)
    {
        // By index, because a receiver is free to add components.
        for (var i = 0; i < SceneObject.Components.Length; i++)
        {
            if (SceneObject.Components[i] is IAnimationEventReceiver receiver)
                Guard.Run(static call => call.receiver.OnAnimationEvent(call.name), (receiver, name));
        }
    }

    protected override void OnEnable() => PerGame<Roster<Animator>>.Value.Add(this);

    protected override void OnDisable()
    {
        foreach (ref var channel in _channels.AsSpan())
            channel.Apply(default);
    }

    // As late as this, so that the model may be put together after the animator is added.
    private void Begin()
    {
        _channels = [.. Graph.Channels.Select(channel => new BoundChannel(channel, Transform))];
        _layers = [.. Graph.Layers.Select(states => new LayerPlayback(this, states, _channels.Length))];
        foreach (var layer in _layers)
            layer.Begin();
    }

    private void ShowPose()
    {
        Span<Influence> pose = stackalloc Influence[_channels.Length];
        foreach (var layer in _layers)
            layer.Overlay(pose);
        for (var i = 0; i < pose.Length; i++)
            _channels[i].Apply(pose[i]);
    }
}
