namespace Engine;

/// <summary>One channel's offsets through a clip, baked at even steps so that sampling is a single interpolation.</summary>
internal sealed class Track(Channel channel, Vector4[] samples)
{
    public Channel Channel => channel;

    public Vector4 Sample(float t)
    {
        var position = t * (samples.Length - 1);
        var index = Math.Min((int)position, samples.Length - 2);
        var value = Vector4.Lerp(samples[index], samples[index + 1], position - index);

        // A rotation has two forms, and only those on one side blend the short way. Other channels have no W.
        return value.W < 0f ? -value : value;
    }
}

internal enum ChannelKind
{
    Position,
    Rotation,
    Scale,
}

/// <summary>One thing that can be animated. Vector and quaternion offsets are held, and so blended, alike.</summary>
internal readonly record struct Channel(string Path, ChannelKind Kind)
{
    /// <summary>The offset that leaves the rest pose as it is.</summary>
    public Vector4 Neutral => Kind switch
    {
        ChannelKind.Position => Vector4.Zero,
        ChannelKind.Rotation => Vector4.UnitW,
        _ => new Vector4(Vector3.One, 0f),
    };
}
