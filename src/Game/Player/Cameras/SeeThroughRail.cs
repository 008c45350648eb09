namespace Game.Scripts.Cameras;

/// <summary>
/// A stretch of the fence that fades while the camera, swung out over the verge, looks across it at the gardener, so
/// that its rails never cut through him.
/// </summary>
public sealed class SeeThroughRail : SeeThroughScenery
{
    // Past its ends, since the gardener is wider than a line of sight.
    private const float Margin = 1.5f;

    public required Vector3 From { get; init; }

    public required Vector3 To { get; init; }

    /// <summary>Level, and away from the garden.</summary>
    public required Vector3 Outward { get; init; }

    /// <summary>Above this, a line of sight passes over the posts.</summary>
    public required float Height { get; init; }

    protected override float FadedAlpha => 0.25f;

    // Whether the line from the camera to the gardener's feet crosses this stretch below the posts' tops.
    protected override bool StandsInTheWay()
    {
        if (Camera.Main is not { } camera || PlayerProvider.Player is not { } player || !player.Exists())
            return false;

        var (eye, feet) = (camera.Transform.Position, player.Position);
        var (eyeOut, feetOut) = (Vector3.Dot(eye - From, Outward), Vector3.Dot(feet - From, Outward));
        if (eyeOut <= 0f || feetOut >= 0f)
            return false;

        var crossing = Vector3.Lerp(eye, feet, eyeOut / (eyeOut - feetOut));
        var length = Vector3.Distance(From, To);
        var along = Vector3.Dot(crossing - From, (To - From) / length);
        return crossing.Y - From.Y < Height && along > -Margin && along < length + Margin;
    }
}
