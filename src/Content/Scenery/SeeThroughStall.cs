namespace SkrimboGarden.Content.Scenery;

/// <summary>
/// A stall that the camera looks through rather than rise over: it fades while it stands between the camera and the
/// gardener, so that a gardener behind it is still seen from behind.
/// </summary>
internal sealed class SeeThroughStall : Component
{
    private const float FadedAlpha = 0.3f;
    private const float FadeTime = 0.12f;

    // The heights on the gardener that count: a stall that hides neither his knees nor his hat stays as it is.
    private static readonly float[] Sighted = [0.5f, 1.9f];

    private IPlayerProvider _playerProvider = null!;
    private LayerMask _ground;
    private OrbitCamera? _orbit;

    public required MeshRenderer Renderer { get; init; }

    public void Construct(IPlayerProvider playerProvider) => _playerProvider = playerProvider;

    protected override void OnCreate() => _ground = LayerMask.Of("Ground");

    /// <summary>Whether the collider is one of a stall's, which the camera may look through.</summary>
    public static bool Owns(Collider collider) => collider.SceneObject.GetInParents<SeeThroughStall>() is not null;

    protected override void OnLateFrame()
    {
        _orbit = _orbit.Exists() ? _orbit : Stage.Find<OrbitCamera>();
        var goal = _orbit is not null && _orbit.LooksThrough(Transform) && HidesGardener() ? FadedAlpha : 1f;
        var alpha = Renderer.Color.A;
        if (alpha == goal)
            return;

        alpha = goal + (alpha - goal) * MathF.Exp(-Time.Delta / FadeTime);
        Renderer.Color = Renderer.Color.WithAlpha(MathF.Abs(alpha - goal) < 0.01f ? goal : alpha);
    }

    // Whether the first solid on a line from the camera to the gardener is this stall's.
    private bool HidesGardener()
    {
        if (Camera.Main is not { } camera || _playerProvider.Player is not { } player || !player.Exists())
            return false;

        var eye = camera.Transform.Position;
        foreach (var height in Sighted)
        {
            var toward = player.Position + player.Up * height - eye;
            if (Physics.CastRay(new Ray(eye, toward), toward.Length(), _ground, out var hit) && hit.Collider.Transform.IsWithin(Transform))
                return true;
        }

        return false;
    }
}
