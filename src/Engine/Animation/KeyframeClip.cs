namespace Engine;

/// <summary>
/// A movement, made by a <see cref="ClipBuilder"/>. It holds offsets from the rest pose and never changes, so one clip
/// serves every model whose parts have the same names; tracks for parts that a model lacks are passed over.
/// </summary>
public sealed class KeyframeClip
{
    internal KeyframeClip(string name, float seconds, bool loops, Track[] tracks, ClipEvent[] events) =>
        (Name, Seconds, Loops, Tracks, Events) = (name, seconds, loops, tracks, events);

    public string Name { get; }

    public float Seconds { get; }

    public bool Loops { get; }

    internal Track[] Tracks { get; }

    /// <summary>In order of time.</summary>
    internal ClipEvent[] Events { get; }
}

/// <summary>Hears the events of the clips that the animator on the same object plays.</summary>
public interface IAnimationEventReceiver
{
    void OnAnimationEvent(string name);
}

internal readonly record struct ClipEvent(float At, string Name);
