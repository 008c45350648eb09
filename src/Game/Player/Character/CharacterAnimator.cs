/*
 * Turns two flags, grounded and moving, into an animation state, and fires the animator trigger of
 * that name when the state changes. OnCreate builds one trigger state for each enum value and
 * enters Idle, so it has to run before a state is read or set. The attack goes straight to the
 * animator and leaves the current state alone.
 */
using Game.Scripts.StateMachine;

namespace Game.Scripts.Player;

/// <summary>Drives the character's animation graph through triggers named after its states.</summary>
public sealed class CharacterAnimator : Component
{
    private StateMachine<AnimationState> _stateMachine = null!;

    public enum AnimationState
    {
        Idle,
        Run,
        Jump,
        Attack,
    }

    public required Animator Animator { get; init; }

    public AnimationState CurrentAnimationState => _stateMachine.CurrentState;

    /// <summary>
    /// Being in the air outranks moving: not grounded with the stick held gives Jump, not Run.
    /// </summary>
    public void UpdateAnimation(bool isGrounded, bool isMoving) =>
        SetState(!isGrounded ? AnimationState.Jump : isMoving ? AnimationState.Run : AnimationState.Idle);

    public void SetState(AnimationState state)
    {
        // This is reached every frame, and entering the same state again would set its trigger
        // each time.
        if (state != CurrentAnimationState)
            _stateMachine.Enter(state);
    }

    /// <summary>Swings once, on top of whatever the legs are doing.</summary>
    public void PlayAttackAnimation() => Animator.SetTrigger(nameof(AnimationState.Attack));

    protected override void OnCreate()
    {
        _stateMachine = new(Enum.GetValues<AnimationState>().Select(state => new AnimationTriggerState(Animator, state)));
        _stateMachine.Enter(AnimationState.Idle);
    }

    private sealed class AnimationTriggerState(Animator animator, AnimationState identifier) : IState<AnimationState>
    {
        /// <summary>
        /// The enum member's name is the trigger's name, so renaming a member needs the same change
        /// in the animator.
        /// </summary>
        private readonly string _trigger = identifier.ToString();

        public AnimationState Identifier => identifier;

        public void Enter() => animator.SetTrigger(_trigger);

        /// <summary>
        /// Clears a trigger the animator has not used yet, so a state already left does not play
        /// late.
        /// </summary>
        public void Exit() => animator.ResetTrigger(_trigger);
    }
}
