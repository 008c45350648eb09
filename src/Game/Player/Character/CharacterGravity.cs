/*
 * Holds the axis the character falls along and turns its body when that axis changes. A timed
 * switch goes through BeginSwitch, a routine that turns the body over several frames, and Finish,
 * which commits the new type and raises OnGravityChanged; an instant one goes straight to Finish.
 * While a switch runs, CurrentGravityType is still the old axis and GetGravityVector already uses
 * the target. CharacterMovement reads that vector at every physics step.
 */
using System.Collections;
using QOR.Audio;

namespace Game.Scripts.Player;

/// <summary>Which way the character falls, and how hard. It can be switched to any axis, at once or smoothly.</summary>
public sealed class CharacterGravity : Component
{
    private const float PushOffSpeed = 20f;

    /// <summary>
    /// Its size does not alter the speed of the fall, because CharacterMovement normalizes the
    /// vector and takes the strength from GravityValue.
    /// </summary>
    private float _currentGravityMultiplier = 1f;
    private GravityType _targetGravityType = GravityType.Down;
    private Routine? _gravityChangeRoutine;
    private Transform? currentPlatform;

    /// <summary>
    /// The order matters: SetGravityType without a platform uses the member's number as the
    /// multiplier, Down giving 2, and BeginSwitch compares against it.
    /// </summary>
    public enum GravityType
    {
        None,
        Up,
        Down,
        Left,
        Right,
        Forward,
        Backward,
    }

    /// <summary>Raised when a switch is asked for, with its duration.</summary>
    public event Action<GravityType, float>? OnStartGravityChange;

    public event Action<GravityType>? OnGravityChanged;

    public GravityType CurrentGravityType { get; private set; } = GravityType.Down;

    /// <summary>In units per second squared. A negative value turns gravity round.</summary>
    public float GravityValue { get; init; } = 9.8f;

    public PhysicsBody? TargetRigidbody { get; init; }

    public GravityType TestGravity { get; init; }

    public float TestDuration { get; init; } = 1.5f;

    public bool IsProcessSwitching { get; private set; }

    /// <summary>
    /// Without a body this reads as identity and ignores writes, so the axis can still switch.
    /// </summary>
    private Quaternion BodyRotation
    {
        get => TargetRigidbody?.Rotation ?? Quaternion.Identity;
        set => TargetRigidbody?.Rotation = value;
    }

    public static Vector3 GravityDirection(GravityType gravityType) => gravityType switch
    {
        GravityType.Up => Vector3.Up,
        GravityType.Down => Vector3.Down,
        GravityType.Left => Vector3.Left,
        GravityType.Right => Vector3.Right,
        GravityType.Forward => Vector3.Forward,
        GravityType.Backward => Vector3.Back,
        _ => Vector3.Zero,
    };

    /// <summary>Only its direction matters. It points the new way from the moment a switch is asked for.</summary>
    public Vector3 GetGravityVector() =>
        GravityDirection(IsProcessSwitching ? _targetGravityType : CurrentGravityType)
        * (GravityValue >= 0f ? _currentGravityMultiplier : -_currentGravityMultiplier);

    public void SwitchGravity() => SetGravityType(TestGravity, TestDuration);

    public void SetGravityType(GravityType newGravityType, float transitionDuration)
    {
        if (!BeginSwitch(newGravityType, transitionDuration))
            return;

        // An instant switch leaves the rotation as it is here; CharacterMovement stands its body
        // up when it hears OnGravityChanged.
        if (transitionDuration <= 0f)
            Finish((float)newGravityType, BodyRotation);
        else
            _gravityChangeRoutine = StartRoutine(Turn(transitionDuration));
    }

    public void SetGravityType(GravityType newGravityType, float transitionDuration, Transform? platformTransform)
    {
        if (!BeginSwitch(newGravityType, transitionDuration))
            return;

        // With no body or no platform to line up with, the target is the present rotation and only
        // the axis changes.
        var target = TargetRigidbody.Exists() && platformTransform.Exists()
            ? AlignCharacterOrientation(newGravityType, platformTransform)
            : BodyRotation;
        if (transitionDuration <= 0f)
        {
            Finish((float)newGravityType, target);
            return;
        }

        AudioController.PlaySound("SFX_gravity_change", StreamGroup.FX);
        _gravityChangeRoutine = StartRoutine(TurnToPlatform(transitionDuration, target));
    }

    /// <summary>Switches at once, without announcing a start.</summary>
    public void ForceSetGravityType(GravityType newGravityType)
    {
        _gravityChangeRoutine?.Stop();
        // Has to be set before TurnedToTarget, which measures the turn from the current type to
        // this one, and before Finish, which commits it.
        _targetGravityType = newGravityType;
        Finish(1f, TurnedToTarget());
    }

    public Quaternion AlignCharacterOrientation(GravityType gravityType) =>
        AlignCharacterOrientation(gravityType, currentPlatform);

    /// <summary>The orientation of a character that stands on the floor of the given gravity.</summary>
    public Quaternion AlignCharacterOrientation(GravityType gravityType, Transform? platformTransform)
    {
        currentPlatform = platformTransform;
        // Each case takes a platform axis at right angles to the gravity, as long as the platform
        // is square to the world. For Left, gravity runs along X and the platform's Up along Y, so
        // forward and up never coincide.
        var forward = !platformTransform.Exists() ? Transform.Forward : gravityType switch
        {
            GravityType.Up or GravityType.Down => platformTransform.Forward,
            GravityType.Left or GravityType.Right => platformTransform.Up,
            GravityType.Forward or GravityType.Backward => platformTransform.Right,
            _ => Transform.Forward,
        };
        return Quaternion.Looking(forward, -GravityDirection(gravityType));
    }

    /// <summary>False when there is nothing to switch.</summary>
    private bool BeginSwitch(GravityType newGravityType, float duration)
    {
        // Raised before the event so that its listeners find a switch in progress. The event goes
        // out even when the check below finds nothing to switch.
        IsProcessSwitching = true;
        OnStartGravityChange?.Invoke(newGravityType, duration);
        if (newGravityType == CurrentGravityType && Maths.Approximately(_currentGravityMultiplier, (float)newGravityType))
            return IsProcessSwitching = false;

        // Two routines would both write the rotation. A stopped one never reaches Finish, so it
        // raises no OnGravityChanged.
        _gravityChangeRoutine?.Stop();
        _targetGravityType = newGravityType;
        return true;
    }

    /// <summary>
    /// The shortest turn between the two directions, applied on top of the present rotation: Down
    /// to Left is a quarter turn, and the heading turns along with the body.
    /// </summary>
    private Quaternion TurnedToTarget() =>
        Quaternion.FromTo(GravityDirection(CurrentGravityType), GravityDirection(_targetGravityType)) * BodyRotation;

    private IEnumerator Turn(float duration)
    {
        var (start, target, scale) = (BodyRotation, TurnedToTarget(), (float)_targetGravityType);
        for (var clock = 0f; clock < duration;)
        {
            clock += Time.Delta;
            // The body turns in the first half and the multiplier grows over the whole. For Down
            // in 1.5 seconds the turn takes 0.75 seconds, while the multiplier goes from 1 to 2.
            _currentGravityMultiplier = Maths.Lerp(scale / 2f, scale, clock / duration);
            if (clock < duration / 2f)
                BodyRotation = Quaternion.Slerp(start, target, clock / (duration / 2f));
            yield return null;
        }

        Finish(scale, target);
    }

    private IEnumerator TurnToPlatform(float duration, Quaternion target)
    {
        var (start, oldDown) = (BodyRotation, GravityDirection(CurrentGravityType));
        // Pushes the body off the old floor. A reversal, such as Down to Up with a dot product of
        // -1, gets no push, because the new gravity already pulls that way.
        if (Vector3.Dot(oldDown, GravityDirection(_targetGravityType)) > -0.99f)
            TargetRigidbody?.Velocity = -oldDown * PushOffSpeed;

        for (var clock = 0f; clock < duration;)
        {
            clock += Time.Delta;
            // The clock is advanced first and may pass the duration on the last round, hence the
            // clamp.
            _currentGravityMultiplier = Maths.Clamp01(clock / duration);
            BodyRotation = Quaternion.Slerp(start, target, _currentGravityMultiplier);
            yield return null;
        }

        Finish(1f, target);
    }

    private void Finish(float multiplier, Quaternion rotation)
    {
        (_currentGravityMultiplier, CurrentGravityType, BodyRotation) = (multiplier, _targetGravityType, rotation);
        _gravityChangeRoutine = null;
        IsProcessSwitching = false;
        // Comes last because listeners read the state: CharacterMovement asks for the new down
        // direction while handling it.
        OnGravityChanged?.Invoke(CurrentGravityType);
    }
}
