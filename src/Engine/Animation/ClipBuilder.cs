namespace Engine;

/// <summary>
/// Composes a clip. Parts are named by their path below the animator ("" is its own object), and times are fractions of
/// the length. A looping clip runs from its last key round to its first; any other starts from rest and holds its last.
/// </summary>
/// <example><code>
/// new ClipBuilder("Nod", 0.6f).Turn("Body/Head", (0.4f, 20, 0, 0), (1, 0)).Event(0.4f, "OnNod").Build()
/// </code></example>
public sealed class ClipBuilder(string name, float seconds, bool loops = false)
{
    private const int SamplesPerSecond = 120;
    private const int MostSamples = 240;

    private readonly Dictionary<Channel, Func<float, Vector3>> _curves = [];
    private readonly List<ClipEvent> _events = [];

    /// <summary>Adds to the part's position.</summary>
    public ClipBuilder Move(string path, params Keyframe[] keys) => Move(path, new KeyframeCurve(keys, loops, Vector3.Zero).At);

    /// <summary>Turns the part about its own axes, by Euler angles.</summary>
    public ClipBuilder Turn(string path, params Keyframe[] keys) => Turn(path, new KeyframeCurve(keys, loops, Vector3.Zero).At);

    /// <summary>Multiplies the part's scale.</summary>
    public ClipBuilder Scale(string path, params Keyframe[] keys) => Scale(path, new KeyframeCurve(keys, loops, Vector3.One).At);

    public ClipBuilder Move(string path, Func<float, Vector3> offset) => Add(new Channel(path, ChannelKind.Position), offset);

    public ClipBuilder Turn(string path, Func<float, Vector3> angles) => Add(new Channel(path, ChannelKind.Rotation), angles);

    public ClipBuilder Scale(string path, Func<float, Vector3> factors) => Add(new Channel(path, ChannelKind.Scale), factors);

    /// <summary>Rocks the part to both sides, as a pendulum. A phase of 0.5 makes the other leg.</summary>
    public ClipBuilder Sway(string path, Vector3 angles, float phase = 0f, int cycles = 1) =>
        Turn(path, t => angles * float.SinPi(2f * (t * cycles + phase)));

    /// <summary>Carries the part out to the offset and back.</summary>
    public ClipBuilder Bob(string path, Vector3 offset, float phase = 0f, int cycles = 1) =>
        Move(path, t => offset * Swell(t * cycles + phase));

    /// <summary>Scales the part up to the factors and back.</summary>
    public ClipBuilder Pulse(string path, Vector3 factors, float phase = 0f, int cycles = 1) =>
        Scale(path, t => Vector3.Lerp(Vector3.One, factors, Swell(t * cycles + phase)));

    /// <summary>Tells each <see cref="IAnimationEventReceiver"/> once in every pass, however long the frames are.</summary>
    public ClipBuilder Event(float at, string eventName)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(at);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(at, 1f);
        _events.Add(new ClipEvent(at, eventName));
        return this;
    }

    public KeyframeClip Build()
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        Track[] tracks = [.. _curves.Select(curve => Bake(curve.Key, curve.Value))];
        return new KeyframeClip(name, seconds, loops, tracks, [.. _events.OrderBy(clipEvent => clipEvent.At)]);
    }

    private static float Swell(float t) => (1f - float.CosPi(2f * t)) / 2f;

    // Several curves on one channel add up, so a sway can ride on a lean.
    private ClipBuilder Add(Channel channel, Func<float, Vector3> curve)
    {
        if (!_curves.TryGetValue(channel, out var earlier))
            _curves[channel] = curve;
        else if (channel.Kind == ChannelKind.Scale)
            _curves[channel] = t => earlier(t) * curve(t);
        else
            _curves[channel] = t => earlier(t) + curve(t);
        return this;
    }

    private Track Bake(Channel channel, Func<float, Vector3> curve)
    {
        var steps = Math.Min((int)MathF.Ceiling(seconds * SamplesPerSecond), MostSamples);
        var samples = new Vector4[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var value = curve((float)i / steps);
            samples[i] = channel.Kind == ChannelKind.Rotation ? Quaternion.Euler(value).AsVector4() : new Vector4(value, 0f);
        }

        return new Track(channel, samples);
    }
}
