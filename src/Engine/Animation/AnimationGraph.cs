namespace Engine;

/// <summary>The states of an animator and the ways between them, made by an <see cref="AnimationGraphBuilder"/>.</summary>
public sealed class AnimationGraph
{
    internal AnimationGraph(GraphState[][] layers, Channel[] channels) => (Layers, Channels) = (layers, channels);

    public IEnumerable<KeyframeClip> Clips => Layers.SelectMany(states => states).Select(state => state.Clip);

    internal GraphState[][] Layers { get; }

    /// <summary>All that any of the clips moves.</summary>
    internal Channel[] Channels { get; }

    /// <summary>A graph that only ever plays the one clip.</summary>
    public static AnimationGraph Of(KeyframeClip clip) => new AnimationGraphBuilder().State(clip).Build();
}

/// <summary>Something done whenever an animator enters a state. Animators share it, so it keeps nothing of theirs.</summary>
public interface IStateBehaviour
{
    void OnStateEntered(Animator animator);
}

/// <param name="Channels">For each of the clip's tracks, its place in <see cref="AnimationGraph.Channels"/>.</param>
internal sealed record GraphState(
    KeyframeClip Clip, float Speed, IStateBehaviour? Behaviour, int[] Channels, GraphTransition[] Transitions);

/// <param name="To">The state's place in its layer.</param>
internal sealed record GraphTransition(int To, float Fade, When[] Conditions);
