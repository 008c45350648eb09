namespace Engine;

/// <summary>Game time, in seconds. Scaled time follows <see cref="Scale"/>; real time never stops.</summary>
public static class Time
{
    public const float PhysicsStep = 0.02f;

    /// <summary>The scaled length of this frame, or the step's length inside a physics step.</summary>
    public static float Delta => Clock is { InPhysicsStep: false } clock ? clock.Delta : PhysicsStep;

    /// <summary>The real length of this frame, but never more than a third of a second, however long a stall was.</summary>
    public static float RealDelta => Clock.RealDelta;

    /// <summary>Scaled time from the start of the game to the start of this frame.</summary>
    public static double Scaled => Clock.Scaled;

    /// <summary>Real time from the start of the game to the start of this frame.</summary>
    public static double Real => Clock.Real;

    public static float Scale { get => Clock.Scale; set => Clock.Scale = MathF.Max(0f, value); }

    public static long FrameCount => Clock.FrameCount;

    private static FrameClock Clock => GameHost.Current.Clock;
}
