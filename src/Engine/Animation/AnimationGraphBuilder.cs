namespace Engine;

/// <summary>
/// Composes an animation graph. A state has its clip's name, and each layer starts in its first state. Of the
/// transitions whose conditions all hold, the one added first is taken, with a cross-fade of so many seconds.
/// </summary>
/// <example><code>
/// new AnimationGraphBuilder().State(idle).State(attack)
///     .Transition("Idle", "Attack", fade: 0.1f, When.Trigger("Attack"))
///     .Transition("Attack", "Idle", fade: 0.2f, When.Finished).Build()
/// </code></example>
public sealed class AnimationGraphBuilder
{
    private readonly List<LayerDraft> _layers = [new()];

    public AnimationGraphBuilder State(KeyframeClip clip, float speed = 1f, IStateBehaviour? behaviour = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(speed);
        _layers[^1].States.Add((clip, speed, behaviour));
        return this;
    }

    /// <summary>A state that moves nothing, so that the layers below, or the rest pose, show.</summary>
    public AnimationGraphBuilder EmptyState(string name, IStateBehaviour? behaviour = null) =>
        State(new ClipBuilder(name, seconds: 1f).Build(), behaviour: behaviour);

    public AnimationGraphBuilder Transition(string from, string to, float fade, params When[] conditions)
    {
        _layers[^1].Transitions.Add((from, to, fade, conditions));
        return this;
    }

    /// <summary>A transition from every other state of the layer. A trigger also restarts the state itself.</summary>
    public AnimationGraphBuilder FromAnyState(string to, float fade, params When[] conditions)
    {
        _layers[^1].Transitions.Add((null, to, fade, conditions));
        return this;
    }

    /// <summary>Begins a layer with states of its own. What its clips move overrides the layers before it.</summary>
    public AnimationGraphBuilder NextLayer()
    {
        _layers.Add(new LayerDraft());
        return this;
    }

    public AnimationGraph Build()
    {
        var tracks = _layers.SelectMany(layer => layer.States).SelectMany(state => state.Clip.Tracks);
        Channel[] channels = [.. tracks.Select(track => track.Channel).Distinct()];
        return new AnimationGraph([.. _layers.Select(layer => layer.Build(channels))], channels);
    }

    private sealed class LayerDraft
    {
        public List<(KeyframeClip Clip, float Speed, IStateBehaviour? Behaviour)> States { get; } = [];

        public List<(string? From, string To, float Fade, When[] Conditions)> Transitions { get; } = [];

        public GraphState[] Build(Channel[] channels)
        {
            if (States.Count == 0)
                throw new InvalidOperationException("An animation layer needs a state.");

            return
            [
                .. States.Select((state, index) => new GraphState(state.Clip, state.Speed, state.Behaviour,
                    [.. state.Clip.Tracks.Select(track => Array.IndexOf(channels, track.Channel))], [.. Leaving(index)])),
            ];
        }

        private IEnumerable<GraphTransition> Leaving(int state)
        {
            foreach (var (from, to, fade, conditions) in Transitions)
            {
                var target = IndexOf(to);
                if (from is null ? target != state || conditions.Any(when => when.IsTrigger) : IndexOf(from) == state)
                    yield return new GraphTransition(target, fade, conditions);
            }
        }

        private int IndexOf(string name) => States.FindIndex(state => state.Clip.Name == name) is var index and >= 0
            ? index
            : throw new InvalidOperationException($"The animation layer has no state '{name}'.");
    }
}
