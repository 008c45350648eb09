/*
 * Connects the player's input to movement, animation, sound and effects. Construct has to come
 * before the component is enabled, because OnEnable subscribes to the input service, and
 * Initialize then hands out the stats. Physics steps drive the movement, frames drive what is seen
 * and heard, and the jump button arrives as an event in between.
 */
using Game.Scripts.Controls;
using QOR;

namespace Game.Scripts.Player;

/// <summary>The gardener: feeds the player's input to the character's parts.</summary>
public sealed class Character : Component
{
    private IStaticDataService _staticDataService = null!;
    private IInputService _inputService = null!;
    /// <summary>
    /// Until Initialize sets this, physics steps, frames and jump presses are ignored, since the
    /// movement has no body, ground checker or camera yet.
    /// </summary>
    private bool _initialize;

    public required GroundChecker GroundChecker { get; init; }

    public required CharacterGravity Gravity { get; init; }

    public required CharacterMovement CharacterMovement { get; init; }

    public required CharacterAnimator CharacterAnimator { get; init; }

    public required CharacterInputEffects CharacterInputEffects { get; init; }

    public required CharacterSounder CharacterSounder { get; init; }

    public required CharacterShadow CharacterShadow { get; init; }

    public required CharacterAttack CharacterAttack { get; init; }

    public required PhysicsBody Rb { get; init; }

    /// <summary>Whether the player's keys or stick would walk the character, whether or not anything holds it.</summary>
    public bool IsWalked => MoveAxis.Length() >= CharacterMovement.MoveThreshold && !PauseManager.IsPaused();

    private Vector2 MoveAxis => _inputService.GetAxis(UIId.Input_MoveAxis);

    private bool IsSprinting => _inputService.GetButton(UIId.Input_Sprint);

    public void Construct(IStaticDataService staticDataService, IInputService inputService) =>
        (_staticDataService, _inputService) = (staticDataService, inputService);

    /// <summary>Sets the character going. The main camera has to exist by now.</summary>
    public void Initialize()
    {
        var stats = _staticDataService.Configs.CharacterStatsConfig;
        CharacterShadow.Initialize();
        GroundChecker.Initialize(stats.GroundCheckerStat);
        CharacterMovement.Initialize(Gravity, GroundChecker, Rb, stats.MovementStat);
        _initialize = true;
    }

    protected override void OnCreate()
    {
        // Sound and dust hang on the movement's events and not on the button, so a press that Jump
        // refuses gives neither. Landing reuses the dust of a jump.
        CharacterMovement.OnSucceededJump += CharacterInputEffects.ExecuteJumpEffect;
        CharacterMovement.OnSucceededJump += CharacterSounder.PlayJump;
        GroundChecker.OnLandingToGround += CharacterSounder.PlayLandingSmall;
        GroundChecker.OnLandingToGround += CharacterInputEffects.ExecuteJumpEffect;
        CharacterMovement.OnSucceededSecondJump += CharacterSounder.PlaySecondJump;
        CharacterMovement.OnSucceededSecondJump += CharacterInputEffects.ExecuteJumpEffect;
    }

    /// <summary>
    /// Paired with OnDisable, so a disabled character does not hear the button and enabling it
    /// again does not subscribe twice.
    /// </summary>
    protected override void OnEnable() => _inputService.OnButtonPressed += OnButtonPressed;

    protected override void OnDisable() => _inputService.OnButtonPressed -= OnButtonPressed;

    protected override void OnPhysicsStep()
    {
        // The axis goes in unfiltered, as UpdateMovement applies MoveThreshold itself.
        if (_initialize)
            CharacterMovement.UpdateMovement(MoveAxis, IsSprinting);
    }

    protected override void OnFrame()
    {
        if (!_initialize)
            return;

        var grounded = GroundChecker.IsGrounded;
        // False while paused, so a grounded character shows Idle then even with the stick held.
        var moving = IsWalked;
        CharacterAnimator.UpdateAnimation(grounded, moving);
        CharacterSounder.PlayMovingSound(grounded, moving);
        CharacterInputEffects.SetActiveSprintEffect(IsSprinting);
    }

    private void OnButtonPressed(UIId id)
    {
        // Jump only notes the request; the next physics step turns it into velocity.
        if (_initialize && id == UIId.Input_Jump)
            CharacterMovement.Jump();
    }
}
