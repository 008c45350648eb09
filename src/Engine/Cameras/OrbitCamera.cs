namespace Engine;

/// <summary>
/// A third-person camera that circles a target on a surface through three rings. The whole orbit lies in the target's
/// frame: its up is the orbit's up, and heading 0 looks the way it faces. The camera reads no device by itself.
/// </summary>
public sealed class OrbitCamera : VirtualCamera
{
    private const float BackOutTime = 0.25f;
    private const float RiseTime = 0.15f;
    private const float SinkTime = 0.6f;
    private const float LiftStep = 0.1f;
    private const float OverheadLean = 0.25f;
    private const float SwingTime = 0.12f;
    private const float SwingStep = 30f;
    private const float FarthestSwing = 120f;
    private const float SwingLift = 0.25f;
    private const float LookThroughStep = 0.01f;

    // Slower than this across the orbit's floor for so long, the target counts as standing. A frame without a physics
    // step leaves a walker where it was, so one still frame is not enough.
    private const float StandingSpeed = 0.5f;
    private const float StandingTime = 0.1f;

    private readonly HashSet<Collider> _lookedThrough = [];
    private readonly Collider[] _inEye = new Collider[4];
    private Vector3? _anchor;
    private Vector3? _lastPosition;
    private float _stillFor;
    private float _pulledIn;
    private float _lift;
    private bool _headingChosen;

    public required Transform Target { get; set; }

    /// <summary>The heading in degrees, clockwise from above, from 0 to 360.</summary>
    public OrbitAxis Horizontal { get; } = new() { Gain = 1f };

    /// <summary>From 0 on the bottom ring through 0.5 on the middle one to 1 on the top ring.</summary>
    public OrbitAxis Vertical { get; } = new() { Value = 0.5f, Gain = -0.01f };

    public OrbitRing Bottom { get; set; } = new(Height: 0.6f, Radius: 4f);

    public OrbitRing Middle { get; set; } = new(Height: 4f, Radius: 7f);

    public OrbitRing Top { get; set; } = new(Height: 9f, Radius: 4f);

    /// <summary>How far above the target the camera looks.</summary>
    public float AimHeight { get; set; } = 1.5f;

    /// <summary>The height on the target that the camera keeps in sight, coming closer when something stands between.</summary>
    public float SightHeight { get; set; } = 1f;

    /// <summary>The least distance from the sighted point at which the camera still looks from behind.</summary>
    public float NearestView { get; set; } = 1.5f;

    /// <summary>Roughly the seconds taken to catch up with a target that rises or falls, which softens jumps.</summary>
    public float HeightLag { get; set; }

    /// <summary>The solid colliders that the camera moves in front of rather than into or behind.</summary>
    public LayerMask Obstacles { get; set; }

    /// <summary>
    /// Which of the obstacles the camera looks through, such as a stall that fades while it stands in the way: the camera
    /// neither rises over them nor comes in past them, so long as it stays out of them itself.
    /// </summary>
    public Func<Collider, bool>? SeeThrough { get; set; }

    /// <summary>Whether the camera looked through anything within the given object when it was last placed.</summary>
    public bool LooksThrough(Transform thing)
    {
        foreach (var collider in _lookedThrough)
        {
            if (collider.Exists() && collider.Transform.IsWithin(thing))
                return true;
        }

        return false;
    }

    /// <summary>
    /// The room behind the sighted point that the camera wants: where an obstacle leaves less, it rises up the rings until
    /// it has it, or as far as it gains most, and comes down again once the way is clear. 0 keeps to the steered ring.
    /// </summary>
    public float WantedRoom { get; set; }

    /// <summary>
    /// The gap kept to obstacles. The sighted point needs as much, so keep it below the radius of whoever is followed.
    /// </summary>
    public float Clearance { get; set; } = 0.3f;

    /// <summary>
    /// Whether the player is walking the target, which whoever reads the keys sets each frame. Held against a wall, a
    /// walker stands as still as one who has stopped, but the keys still walk it by the camera's heading, so the camera
    /// keeps that heading rather than swing round.
    /// </summary>
    public bool IsTargetWalked { get; set; }

    /// <summary>While set, the heading returns to 0 whenever it is not being steered.</summary>
    public bool IsRecentring { get; set; }

    public float RecentringTime { get; set; } = 1f;

    public void RecentreNow() => Horizontal.Value = 0f;

    internal override void Aim()
    {
        var (steered, turned) = (Horizontal.Input != 0f || Vertical.Input != 0f, Horizontal.Input != 0f);
        Steer();
        if (!Target.Exists())
            return;

        var up = Target.Up;
        var standing = Standing(up);
        var anchor = FollowTarget(up);
        var heading = Target.Rotation * Quaternion.Euler(0f, Horizontal.Value, 0f);

        // The view is cleared from the target's body rather than from the aim point above it, which would look over a
        // roof that hides the body. Coming in along that line, the camera keeps its bearing, and so the target keeps its
        // place on the screen.
        var (sighted, aim) = (anchor + up * SightHeight, anchor + up * AimHeight);
        var (lift, room) = WantedRoom > 0f ? LiftFor(heading, sighted, aim) : (0f, float.MaxValue);

        // A heading that the player has dragged to is kept until the target walks off: in a corner, the player turns the
        // camera to look out, and walks out the way that it looks, however little room it has there. A drag that only
        // tips the view chooses no heading.
        _headingChosen = turned || (_headingChosen && standing);
        if (room < NearestView * 2f && !steered && standing && !IsTargetWalked && !_headingChosen
            && SwingFor(sighted, aim) is { } swing)
        {
            // Backed against something too tall to look over, the camera swings round to the nearest side with room,
            // rather than look straight down on the hat or from just behind the head. It waits until the target stands
            // and nobody walks it, since the keys walk it by the camera's heading, and a turn would bend its path.
            Horizontal.Value = Maths.Repeat(Horizontal.Value + swing * (1f - Remaining(SwingTime)), 360f);
            heading = Target.Rotation * Quaternion.Euler(0f, Horizontal.Value, 0f);
            (lift, _) = LiftFor(heading, sighted, aim);
        }

        _lift = lift + (_lift - lift) * Remaining(lift > _lift ? RiseTime : SinkTime);
        var arm = Arm(heading, MathF.Min(Vertical.Value + _lift, 1f));
        var (outward, length) = (new Ray(sighted, aim + arm - sighted), Vector3.Distance(sighted, aim + arm));
        _lookedThrough.Clear();
        var needed = Needed(outward, length);

        // So close, the camera would be inside the target. It rises above its head instead, and looks down at it.
        var overHead = length * (1f - needed) < NearestView;
        if (overHead)
        {
            var rise = new Vector3(0f, AimHeight - SightHeight + NearestView, 0f);
            (outward, length) = (new Ray(sighted, Target.Rotation.Rotate(rise)), rise.Y);
            _lookedThrough.Clear();
            needed = Needed(outward, length);
        }

        // In at once, so that no frame shows the inside of a wall; out again gently. Where the eye itself would stand in
        // something that it looks through, it comes in past that too.
        _pulledIn = MathF.Max(needed, _pulledIn * Remaining(BackOutTime));
        var eye = outward.PointAt(length * (1f - _pulledIn));
        if (_lookedThrough.Count > 0 && StandsInSeeThrough(eye))
        {
            _lookedThrough.Clear();
            _pulledIn = MathF.Max(Needed(outward, length, seeThrough: false), _pulledIn);
            eye = outward.PointAt(length * (1f - _pulledIn));
        }

        if (!overHead)
        {
            Transform.SetPose(eye, Quaternion.Looking(-arm, up));
            return;
        }

        // From straight above, the view's forward would lie flat on nothing, and whatever steers by it would have no
        // ahead. So it looks a little beyond the target, the way that the orbit faces.
        var ahead = (-arm).OnPlane(up).Normalized() * (OverheadLean * Vector3.Distance(eye, sighted));
        Transform.SetPose(eye, Quaternion.Looking(sighted + ahead - eye, -arm));
    }

    /// <summary>The share of a gap that is still open after this frame, when it closes at the given pace.</summary>
    private static float Remaining(float time) => time > 0f ? MathF.Exp(-Time.Delta / time) : 0f;

    private void Steer()
    {
        if (IsRecentring && Horizontal.Input == 0f)
            Horizontal.Value = Maths.DeltaAngle(0f, Horizontal.Value) * Remaining(RecentringTime);
        Horizontal.Value = Maths.Repeat(Horizontal.Steered(), 360f);
        Vertical.Value = Maths.Clamp01(Vertical.Steered());
    }

    private bool Standing(Vector3 up)
    {
        var (position, last) = (Target.Position, _lastPosition ?? Target.Position);
        _lastPosition = position;
        _stillFor = (position - last).OnPlane(up).Length() <= StandingSpeed * Time.Delta ? _stillFor + Time.Delta : 0f;
        return _stillFor >= StandingTime;
    }

    private Vector3 FollowTarget(Vector3 up)
    {
        // However fast the target rises, the aim point stays well above the ground that it lands on.
        var position = Target.Position;
        var behind = Vector3.Dot((_anchor ?? position) - position, up) * Remaining(HeightLag);
        _anchor = position + up * Math.Clamp(behind, -AimHeight / 2f, AimHeight / 2f);
        return _anchor.Value;
    }

    private Vector3 Arm(Quaternion heading, float height)
    {
        var ring = RingAt(height);
        return heading.Rotate(new Vector3(0f, ring.Height - AimHeight, -ring.Radius));
    }

    // Up the rings from the steered one, the first that leaves the wanted room behind the target; failing that, the one
    // that leaves most, so that a wall at the gardener's back has the camera look down from above rather than at a nape.
    private (float Lift, float Room) LiftFor(Quaternion heading, Vector3 sighted, Vector3 aim)
    {
        var (best, bestRoom) = (0f, -1f);
        for (var lift = 0f; Vertical.Value + lift <= 1f + LiftStep / 2f; lift += LiftStep)
        {
            var eye = aim + Arm(heading, MathF.Min(Vertical.Value + lift, 1f));
            var length = Vector3.Distance(sighted, eye);
            var room = length * (1f - Needed(new Ray(sighted, eye - sighted), length));
            if (room >= MathF.Min(WantedRoom, length * 0.99f))
                return (lift, room);
            if (room > bestRoom + 0.05f)
                (best, bestRoom) = (lift, room);
        }

        return (best, bestRoom);
    }

    // The nearest turn of the heading, either way, after which the camera has the room it wants near the steered ring;
    // failing that, the nearest after which it has it higher up.
    private float? SwingFor(Vector3 sighted, Vector3 aim)
    {
        float? higher = null;
        for (var turn = SwingStep; turn <= FarthestSwing; turn += SwingStep)
        {
            foreach (var side in (ReadOnlySpan<float>)[turn, -turn])
            {
                var (lift, room) = LiftFor(Target.Rotation * Quaternion.Euler(0f, Horizontal.Value + side, 0f), sighted, aim);
                if (room < MathF.Max(NearestView * 2f, WantedRoom * 0.75f))
                    continue;
                if (lift <= SwingLift)
                    return side;
                higher ??= side;
            }
        }

        return higher;
    }

    // The parabola through the three rings.
    private OrbitRing RingAt(float t)
    {
        var weights = new Vector3((1f - t) * (1f - 2f * t), 4f * t * (1f - t), t * (2f * t - 1f));
        return new OrbitRing(
            Vector3.Dot(weights, new Vector3(Bottom.Height, Middle.Height, Top.Height)),
            Vector3.Dot(weights, new Vector3(Bottom.Radius, Middle.Radius, Top.Radius)));
    }

    private bool StandsInSeeThrough(Vector3 eye)
    {
        var count = Physics.FindInSphere(eye, Clearance, Obstacles, _inEye);
        for (var i = 0; i < count; i++)
        {
            if (SeeThrough!(_inEye[i]))
                return true;
        }

        return false;
    }

    /// <summary>The share of the line that the camera has to come in by to stay in front of obstacles.</summary>
    private float Needed(Ray outward, float length, bool seeThrough = true)
    {
        // Past what it looks through, the line goes on from just inside it, where the cast no longer meets it.
        var (from, travelled) = (outward, 0f);
        for (var passed = 0; passed < 8; passed++)
        {
            if (!Physics.CastSphere(from, Clearance, length - travelled, Obstacles, out var hit))
                return 0f;

            travelled += hit.Distance;
            if (!seeThrough || SeeThrough is not { } through || !through(hit.Collider))
                return 1f - travelled / length;

            _lookedThrough.Add(hit.Collider);
            travelled += LookThroughStep;
            from = new Ray(outward.PointAt(travelled), outward.Direction);
        }

        return 1f - travelled / length;
    }
}

/// <summary>A circle around an orbit's target, at a height above it.</summary>
public readonly record struct OrbitRing(float Height, float Radius);
