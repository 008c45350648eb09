/*
 * Decides whether the character stands from two signals: a count of solid colliders in the foot
 * trigger, kept by the enter and exit callbacks, and the number of rays that found ground,
 * refreshed in OnFrame. IsGrounded needs both, while the landing event follows from the contacts
 * alone. Initialize has to run after OnCreate, which looks up the character's layer that
 * Initialize takes out of the ground mask.
 */
namespace Game.Scripts.Player;

/// <summary>The character stands when something touches its foot trigger and most of a fan of five rays finds ground.</summary>
public sealed class GroundChecker : Component, ITriggerListener
{
    private const int HitsNeeded = 3;

    private CharacterGroundCheckerStat _stat = new();
    private LayerMask _groundLayer;
    private int _characterLayer;
    private int _counter;
    private int countHitsGround;
    /// <summary>
    /// Starts false, so the very first contact raises no landing event; losing the last contact
    /// arms it.
    /// </summary>
    private bool _canLanding;
    private double _lastCheckTime;

    /// <summary>Raised at the first contact after all contacts had been lost.</summary>
    public event Action? OnLandingToGround;

    public required SphereCollider SphereCollider { get; init; }

    public required CharacterGravity CharacterGravity { get; init; }

    public bool IsGrounded => _counter > 0 && countHitsGround >= HitsNeeded;

    public void Initialize(CharacterGroundCheckerStat groundCheckerStat)
    {
        _stat = groundCheckerStat;
        _groundLayer = LayerMask.Of(_stat.GroundLayer).Without(_characterLayer);
    }

    /// <summary>Bends a direction along the surface on which the character will stand after this step.</summary>
    public Vector3 AdjustMoveToGround(
        Vector3 moveDirection, Vector3 gravityDir, Vector3 basePosition, bool enable, float speed, float deltaTime)
    {
        // The ray starts half a unit against gravity from the point this step will reach: at speed
        // 5, a step of 0.02 s and a multiplier of 1, that is 0.1 units ahead.
        var start = basePosition - gravityDir * 0.5f + moveDirection * (speed * deltaTime * _stat.ProbeAheadMultiplier);
        return enable && Physics.CastRay(new Ray(start, gravityDir), _stat.SlopeRayDistance, _groundLayer, out var hit)
            ? moveDirection.OnPlane(hit.Normal).Normalized()
            : moveDirection;
    }

    public void OnTriggerEntered(Collider other)
    {
        if (!Qualifies(other))
            return;

        _counter++;
        if (!_canLanding)
            return;
        _canLanding = false;
        OnLandingToGround?.Invoke();
    }

    public void OnTriggerExited(Collider other)
    {
        if (!Qualifies(other))
            return;
        // The floor of zero keeps an exit that was never counted as an entry from cancelling a
        // later contact.
        _counter = Math.Max(_counter - 1, 0);
        _canLanding = _counter == 0;
    }

    protected override void OnCreate() => _characterLayer = Layer.Named("Character");

    protected override void OnFrame()
    {
        // Without contact the rays are cast every frame, so the count is fresh at touchdown; with
        // contact it may be as old as CheckInterval.
        if (_counter > 0 && Time.Scaled - _lastCheckTime < _stat.CheckInterval)
            return;
        countHitsGround = Probe();
        _lastCheckTime = Time.Scaled;
    }

    private bool Qualifies(Collider other) => !other.IsTrigger && other.SceneObject.Layer != _characterLayer;

    private int Probe()
    {
        var down = CharacterGravity.GetGravityVector().Normalized();
        // The collider's centre is turned by gravity's direction, not by the object's rotation, so
        // the fan starts on the right side when gravity is not straight down.
        var centre = Transform.Position + Quaternion.FromTo(Vector3.Down, down).Rotate(SphereCollider.Center);
        var angle = _stat.RayAngle;
        return Slanting(angle, angle) + Slanting(angle, -angle) + Slanting(-angle, angle) + Slanting(-angle, -angle)
            + Hits(centre, down, _stat.CenterRayDistance);

        int Slanting(float x, float z)
        {
            var direction = Quaternion.Euler(x, 0f, z).Rotate(down);
            // The sideways part of the slanted direction gives the side to start from, so each ray
            // begins off centre and leads further outwards.
            return Hits(centre + direction.OnPlane(down).Normalized() * _stat.OffsetDistance, direction, _stat.RayDistance);
        }
    }

    private int Hits(Vector3 start, Vector3 direction, float range) =>
        Physics.CastRay(new Ray(start, direction), range, _groundLayer, out _) ? 1 : 0;
}
