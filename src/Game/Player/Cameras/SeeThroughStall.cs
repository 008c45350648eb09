namespace Game.Scripts.Cameras;

/// <summary>
/// A stall that the camera looks through rather than rise over: it fades while it stands between the camera and the
/// gardener, so that a gardener behind it is still seen from behind, and while the camera is close beside it, where its
/// roof would fill much of the view.
/// </summary>
public sealed class SeeThroughStall : SeeThroughScenery
{
    // How near the camera comes to any of its blocks before it fades.
    private const float Beside = 2.5f;

    // Room for all the solids about the camera, the ground's and the fence's too, so that none of the stall's is left out.
    // Each stall has its own, since games run side by side in one process.
    private readonly Collider[] _near = new Collider[64];

    private LayerMask _ground;
    private OrbitCamera? _orbit;

    protected override float FadedAlpha => 0.3f;

    /// <summary>Whether the collider is one of a stall's, which the camera may look through.</summary>
    public static bool Owns(Collider collider) => collider.SceneObject.GetInParents<SeeThroughStall>() is not null;

    protected override void OnCreate() => _ground = LayerMask.Of("Ground");

    protected override bool StandsInTheWay() => Camera.Main is { } camera && (BesideEye(camera) || HidesGardener(camera));

    private bool BesideEye(Camera camera)
    {
        var count = Physics.FindInSphere(camera.Transform.Position, Beside, _ground, _near);
        for (var i = 0; i < count; i++)
        {
            if (_near[i].Transform.IsWithin(Transform))
                return true;
        }

        return false;
    }

    // Whether the orbit looks through this stall, and the first solid on a line from the camera to the gardener is
    // this stall's.
    private bool HidesGardener(Camera camera)
    {
        _orbit = _orbit.Exists() ? _orbit : Stage.Find<OrbitCamera>();
        if (_orbit is null || !_orbit.LooksThrough(Transform))
            return false;
        if (PlayerProvider.Player is not { } player || !player.Exists())
            return false;

        var eye = camera.Transform.Position;
        foreach (var height in SightedHeights)
        {
            var toward = player.Position + player.Up * height - eye;
            if (Physics.CastRay(new Ray(eye, toward), toward.Length(), _ground, out var hit) && hit.Collider.Transform.IsWithin(Transform))
                return true;
        }

        return false;
    }
}
