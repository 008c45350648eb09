namespace Game.Scripts.Cameras;

/// <summary>Scenery that fades while it stands in the way of the camera's view of the gardener, and comes back once it does not.</summary>
public abstract class SeeThroughScenery : Component
{
    private const float FadeTime = 0.12f;

    /// <summary>The heights on the gardener that count: what hides neither his knees nor his hat may stay as it is.</summary>
    protected static readonly float[] SightedHeights = [0.5f, 1.9f];

    public required MeshRenderer Renderer { get; init; }

    /// <summary>How much of it shows now: 1 when whole.</summary>
    public float Alpha => Renderer.Color.A;

    /// <summary>How much of it still shows while it is in the way.</summary>
    protected abstract float FadedAlpha { get; }

    protected IPlayerProvider PlayerProvider { get; private set; } = null!;

    public void Construct(IPlayerProvider playerProvider) => PlayerProvider = playerProvider;

    // Weighed once the camera stands where this frame is seen from, which a camera that pulls in moves at once.
    protected override void OnCamerasPlaced()
    {
        var goal = StandsInTheWay() ? FadedAlpha : 1f;
        var alpha = Renderer.Color.A;
        if (alpha == goal)
            return;

        alpha = goal + (alpha - goal) * MathF.Exp(-Time.Delta / FadeTime);
        Show(MathF.Abs(alpha - goal) < 0.01f ? goal : alpha);
    }

    protected abstract bool StandsInTheWay();

    /// <summary>Shows it at so much of its colour.</summary>
    protected virtual void Show(float alpha) => Renderer.Fade(alpha);
}
