namespace Engine;

/// <summary>Turns its object about the up axis at a steady rate of scaled time.</summary>
public sealed class Spins : Component
{
    public float DegreesPerSecond { get; init; }

    protected internal override void OnFrame() =>
        Transform.LocalRotation = Quaternion.Euler(0, (float)(Time.Scaled * DegreesPerSecond % 360), 0);
}
