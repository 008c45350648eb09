namespace Engine;

/// <summary>Turns the platform's clock into frame times and physics steps.</summary>
internal sealed class FrameClock(TimeProvider source)
{
    // After a stall the game slows down rather than leaps, which also bounds the physics catch-up.
    private const double LongestFrame = 1.0 / 3.0;
    private const double PhysicsStep = 0.02;

    private readonly long _origin = source.GetTimestamp();
    private double _unsimulated;

    public float Scale { get; set; } = 1f;

    public long FrameCount { get; private set; }

    public double Scaled { get; private set; }

    public double Real { get; private set; }

    public float Delta { get; private set; }

    public float RealDelta { get; private set; }

    public bool InPhysicsStep { get; private set; }

    /// <summary>How far this frame lies between the last physics step and the next, from 0 to 1.</summary>
    public float PhysicsBlend => (float)Math.Clamp(_unsimulated / PhysicsStep, 0, 1);

    public void BeginFrame()
    {
        var now = source.GetElapsedTime(_origin).TotalSeconds;
        var passed = Math.Clamp(now - Real, 0, LongestFrame);

        FrameCount++;
        Real = now;
        RealDelta = (float)passed;
        Delta = (float)(passed * Scale);
        Scaled += passed * Scale;
        _unsimulated += passed * Scale;
    }

    public bool NextPhysicsStep()
    {
        InPhysicsStep = _unsimulated >= PhysicsStep - 1e-9;
        if (InPhysicsStep)
            _unsimulated -= PhysicsStep;
        return InPhysicsStep;
    }
}
