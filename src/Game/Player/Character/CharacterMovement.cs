/*
 * Computes the body's velocity afresh at each physics step from the stick, the camera, the ground
 * and the character's gravity. Initialize has to come first, as it supplies the parts and
 * subscribes to landings and gravity changes. Jump only records a request between steps;
 * UpdateMovement carries it out, then writes the velocity back to the body. Landing or standing
 * gives the jumps back.
 */
namespace Game.Scripts.Player;

/// <summary>
/// Rebuilds the body's velocity at every physics step: relative to the camera, under the character's own gravity.
/// </summary>
public sealed class CharacterMovement : Component
{
    /// <summary>The least deflection of the stick that moves the character. Any more moves it at full speed.</summary>
    public const float MoveThreshold = 0.1f;

    private const float TurnRate = 15f;

    private CharacterGravity _characterGravity = null!;
    private GroundChecker _groundChecker = null!;
    private PhysicsBody _rb = null!;
    private Transform _cameraTransform = null!;
    private Vector3 _velocity;
    private bool _jumpInput;
    /// <summary>
    /// True from a ground jump, an enabling or a gravity change until the next landing. Meanwhile a
    /// grounded character without input is not held still, so gravity goes on acting.
    /// </summary>
    private bool _isJumpProcess;
    private int _remainingJumps;
    /// <summary>
    /// Chooses the event and not the permission: a first jump made after walking off a ledge uses
    /// up an extra jump but still raises OnSucceededJump.
    /// </summary>
    private int _performedJumpCount;

    public event Action? OnSucceededJump;

    /// <summary>Raised for every jump after the first since the last landing.</summary>
    public event Action? OnSucceededSecondJump;

    public float MoveSpeed { get; private set; }

    public float SprintMoveSpeed { get; private set; }

    public float JumpForce { get; private set; }

    public int MaxExtraJump { get; private set; }

    private Vector3 Down => _characterGravity.GetGravityVector().Normalized();

    public void Initialize(
        CharacterGravity characterGravity, GroundChecker groundChecker, PhysicsBody rb, CharacterMovementStat movementStat)
    {
        (_characterGravity, _groundChecker, _rb) = (characterGravity, groundChecker, rb);
        _characterGravity.OnGravityChanged += OnGravityChanged;
        _groundChecker.OnLandingToGround += OnLanding;

        (MoveSpeed, SprintMoveSpeed) = (movementStat.MoveSpeed, movementStat.SprintMoveSpeed);
        (JumpForce, MaxExtraJump) = (movementStat.JumpForce, movementStat.MaxExtraJump);
        RestoreJumps();
        _cameraTransform = (Camera.Main ?? throw new InvalidOperationException("The character needs a camera to move by."))
            .Transform;
    }

    public void UpdateMovement(Vector2 input, bool sprint)
    {
        var down = Down;
        var (grounded, switching) = (_groundChecker.IsGrounded, _characterGravity.IsProcessSwitching);

        // Only the vertical part is kept, so the character stops the moment the stick is let go.
        _velocity = _rb.Velocity.Along(down);
        // The speed test keeps a character that is rising, but still counted as grounded, from
        // getting its jumps back.
        var standing = grounded && MathF.Abs(Vector3.Dot(_velocity, down)) < 0.1f;
        if (standing)
        {
            RestoreJumps();
            _velocity = Vector3.Zero;
        }

        if (input.Length() >= MoveThreshold && !switching)
            Move(input, sprint ? SprintMoveSpeed : MoveSpeed, down, standing);

        // The jump is tested first, or the branch for standing still would wipe it out. That
        // branch also keeps gravity from building up speed in a character at rest.
        if (_jumpInput)
            ApplyJump(down);
        else if (grounded && input == Vector2.Zero && !switching && !_isJumpProcess)
            _velocity = Vector3.Zero;
        else
            _velocity += down * (_characterGravity.GravityValue * Time.PhysicsStep);

        _rb.Velocity = _velocity;
    }

    public void Jump()
    {
        var grounded = _groundChecker.IsGrounded;
        // With MaxExtraJump at 1, a ground jump leaves 1, an air jump takes it to 0, and another
        // press in the air is refused.
        if (!grounded && _remainingJumps <= 0)
            return;

        // Only a jump from the ground starts a jump in progress; an air jump takes one of those that are left.
        if (grounded)
            _isJumpProcess = true;
        else
            _remainingJumps--;
        _jumpInput = true;
    }

    public void ResetMovement()
    {
        _jumpInput = false;
        _velocity = Vector3.Zero;
        RestoreJumps();
    }

    protected override void OnEnable() => _isJumpProcess = true;

    protected override void OnDisable()
    {
        _isJumpProcess = true;
        // The body is null if the component is disabled before Initialize.
        _rb?.Velocity = Vector3.Zero;
    }

    protected override void OnDestroy()
    {
        _characterGravity?.OnGravityChanged -= OnGravityChanged;
        _groundChecker?.OnLandingToGround -= OnLanding;
    }

    private void Move(Vector2 input, float speed, Vector3 down, bool standing)
    {
        // Flattened onto the floor and normalized, so a camera looking steeply down does not slow
        // the walk.
        var forward = _cameraTransform.Forward.OnPlane(down).Normalized();
        var right = _cameraTransform.Right.OnPlane(down).Normalized();
        var move = (right * input.X + forward * input.Y).Normalized();
        move = _groundChecker.AdjustMoveToGround(move, down, _rb.Position, standing, speed, Time.PhysicsStep);

        _velocity = move * speed + _velocity.Along(down);
        // Covers a share of the remaining angle at each step: with a step of 0.02 seconds, 15
        // times that is 0.3 of it.
        _rb.Rotation = Quaternion.Slerp(_rb.Rotation, Quaternion.Looking(move.OnPlane(down), -down), Time.PhysicsStep * TurnRate);
    }

    private void ApplyJump(Vector3 down)
    {
        _jumpInput = false;
        // JumpForce works as a height: 2 under a gravity of 9.8 gives the root of 39.2, about 6.3
        // units per second, which rises about 2 units. The old vertical speed is dropped, so a
        // jump made while falling rises just as high.
        _velocity = _velocity.OnPlane(down) - down * MathF.Sqrt(2f * JumpForce * MathF.Abs(_characterGravity.GravityValue));
        (_performedJumpCount == 0 ? OnSucceededJump : OnSucceededSecondJump)?.Invoke();
        // Counted after the event is chosen, so the first jump still sees 0.
        _performedJumpCount++;
    }

    private void RestoreJumps() => (_remainingJumps, _performedJumpCount) = (MaxExtraJump, 0);

    private void OnLanding()
    {
        _isJumpProcess = false;
        RestoreJumps();
    }

    private void OnGravityChanged(CharacterGravity.GravityType gravityType)
    {
        if (!SceneObject.IsActiveInHierarchy)
            return;
        _isJumpProcess = true;
        // Keeps the heading as far as the new floor allows and stands the body up against the new
        // down.
        _rb.Rotation = Quaternion.Looking(_rb.Rotation.Rotate(Vector3.Forward).OnPlane(Down), -Down);
    }
}
