/*
 * Steers an orbit camera whose frame, WorldUpTransform, follows the character and turns with
 * gravity. Until Initialize has hooked the gravity events and set _init, the frame callbacks do
 * nothing; after that OnFrame copies the position and OnLateFrame turns the drag into orbit input.
 * A starting gravity change blends the frame through Reorient, and a finished one snaps it through
 * ForceUpdateCameraOrientation. These paths and ResetCamera share IsCanControl, which gates the
 * drag.
 */
using System.Collections;
using Game.Scripts.Player;

namespace Game.Scripts.Cameras;

/// <summary>
/// The orbit around the character: it takes the player's drag, and its frame turns with the character's gravity.
/// </summary>
public sealed class FollowVirtualCamera : BaseVirtualCameraController
{
    private const float RestingHeight = 0.56f;

    private ICameraLookService _cameraLookService = null!;
    private Character _character = null!;
    private CharacterGravity _characterGravity = null!;
    private Routine? _cameraOrientationRoutine;
    private float _cameraSpeedMultiplier = 1f;
    private bool _init;

    public required OrbitCamera FreeLookCamera { get; init; }

    /// <summary>Sits at the character's position; its rotation is the orbit's frame.</summary>
    public required Transform WorldUpTransform { get; init; }

    public bool IsCanControl { get; set; } = true;

    public void Construct(ICameraLookService cameraLookService) => _cameraLookService = cameraLookService;

    public void Initialize(Character character)
    {
        (_character, _characterGravity) = (character, character.Gravity);
        FreeLookCamera.IsRecentring = false;
        _characterGravity.OnStartGravityChange += UpdateCameraOrientation;
        _characterGravity.OnGravityChanged += ForceUpdateCameraOrientation;
        // With a duration of 0 the blend loop is skipped, so nothing is divided by zero and the
        // final pose is set directly.
        UpdateCameraOrientation(_characterGravity.CurrentGravityType, duration: 0f);
        _init = true;
    }

    public void ChangeCameraSensitivity(float value) => _cameraSpeedMultiplier = value;

    /// <summary>Puts the camera back behind the character.</summary>
    public async Task ResetCamera()
    {
        if (!FreeLookCamera.Exists() || !_character.Exists())
            return;

        IsCanControl = false;
        WorldUpTransform.Rotation = GetTrackRotationByGravity();
        FreeLookCamera.Vertical.Value = RestingHeight;
        (FreeLookCamera.IsRecentring, FreeLookCamera.RecentringTime) = (true, 0f);
        FreeLookCamera.RecentreNow();

        await Wait.RealSeconds(0.2f);
        IsCanControl = true;
        FreeLookCamera.IsRecentring = false;
    }

    protected override void OnFrame()
    {
        if (_init)
            WorldUpTransform.Position = _character.Transform.Position;
    }

    protected override void OnLateFrame()
    {
        if (!_init)
            return;

        _cameraLookService.UpdateInput();
        // A drag of 10 at rotation speed 5, multiplier 1 and a 0.02 s frame gives an input of 1.
        // Otherwise zero is written, so the last turn doesn't linger.
        var turn = IsCanControl && _cameraLookService.IsDragging
            ? _cameraLookService.LookDelta * _cameraLookService.RotationSpeed * _cameraSpeedMultiplier * Time.Delta
            : Vector2.Zero;
        (FreeLookCamera.Horizontal.Input, FreeLookCamera.Vertical.Input) = (turn.X, turn.Y);
        FreeLookCamera.IsTargetWalked = _character.IsWalked;
    }

    protected override void OnDestroy()
    {
        // Also covers a camera destroyed before Initialize, which has no gravity to unsubscribe
        // from.
        if (!_characterGravity.Exists())
            return;
        _characterGravity.OnGravityChanged -= ForceUpdateCameraOrientation;
        _characterGravity.OnStartGravityChange -= UpdateCameraOrientation;
    }

    private void UpdateCameraOrientation(CharacterGravity.GravityType gravityType, float duration)
    {
        // Two blends would fight over the same pose. The stopped one never reaches its line that
        // returns control, but its successor does.
        _cameraOrientationRoutine?.Stop();
        _cameraOrientationRoutine = StartRoutine(Reorient(gravityType, duration));
    }

    private void ForceUpdateCameraOrientation(CharacterGravity.GravityType gravityType)
    {
        WorldUpTransform.Rotation = GetTrackRotationByGravity();
        ResetCamera().Forget();
        // ResetCamera has just switched control off and is waiting; this returns it at once
        // instead of after 0.2 seconds.
        IsCanControl = true;
    }

    private IEnumerator Reorient(CharacterGravity.GravityType gravityType, float duration)
    {
        IsCanControl = false;
        // The start values are captured once, so each step blends between fixed ends and not from
        // a pose already moved.
        var (startFrame, targetFrame) = (WorldUpTransform.Rotation, _characterGravity.AlignCharacterOrientation(gravityType));
        var (startHeight, startHeading) = (FreeLookCamera.Vertical.Value, FreeLookCamera.Horizontal.Value);
        // A forward of (-1, 0, 0) gives -90 + 180 = 90 degrees. From a heading of 350 the shorter
        // turn is then +100, not -260.
        var targetHeading = float.RadiansToDegrees(MathF.Atan2(Transform.Forward.X, Transform.Forward.Z)) + 180f;
        var turn = Maths.DeltaAngle(startHeading, targetHeading);

        for (var elapsed = 0f; elapsed < duration;)
        {
            elapsed += Time.Delta;
            Pose(Maths.SmoothStep(elapsed / duration));
            yield return null;
        }

        // The last step can overshoot the duration or not run at all, so the exact end pose is set
        // here.
        Pose(1f);
        IsCanControl = true;

        void Pose(float share)
        {
            WorldUpTransform.Rotation = Quaternion.Slerp(startFrame, targetFrame, share);
            FreeLookCamera.Vertical.Value = float.Lerp(startHeight, RestingHeight, share);
            // Wraps past 360: from 350 with a turn of 100, half way is 400, stored as 40.
            FreeLookCamera.Horizontal.Value = Maths.Repeat(startHeading + share * turn, 360f);
        }
    }

    private Quaternion GetTrackRotationByGravity()
    {
        var down = _characterGravity.GetGravityVector().Normalized();
        var forward = _character.Transform.Forward.OnPlane(down).Normalized();
        // A character facing straight along gravity leaves no forward on the plane; its up vector
        // then lies in that plane and gives the heading.
        if (forward.LengthSquared() < 0.001f)
            forward = _character.Transform.Up.OnPlane(down).Normalized();
        return Quaternion.Looking(forward, -down);
    }
}
