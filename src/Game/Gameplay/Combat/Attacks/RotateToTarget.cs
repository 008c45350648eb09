/*
 * Checks the target's side every frame and also as soon as an attack is enabled, and faces forward
 * again when it is disabled. Without a target the model keeps its last rotation.
 */
namespace Game.Scripts.Combat;

/// <summary>Turns a plant's model straight forward or straight back, to whichever side its target is on.</summary>
public sealed class RotateToTarget : Component
{
    private readonly Quaternion _defaultLocalRotation = Quaternion.Identity;
    private readonly Quaternion _backRotation = Quaternion.Euler(0f, 180f, 0f);
    private Transform? _parent;

    public required Attack Attack { get; init; }

    protected override void OnEnable()
    {
        Attack.AttackOn += Turn;
        Attack.AttackDisabled += FaceForward;
    }

    protected override void OnStart()
    {
        _parent = Transform.Parent;
        FaceForward();
    }

    protected override void OnFrame() => Turn();

    protected override void OnDisable()
    {
        Attack.AttackOn -= Turn;
        Attack.AttackDisabled -= FaceForward;
    }

    private void FaceForward() => Transform.LocalRotation = _defaultLocalRotation;

    private void Turn()
    {
        if (!_parent.Exists() || !Attack.Target.Exists())
            return;

        // Height is dropped, and the parent's forward is the measure because the model's own turns
        // with it. With forward (0, 0, 1) and a target offset of (3, 5, -4), the direction is
        // (0.6, 0, -0.8) and the dot product -0.8, so the model turns back.
        var direction = ((Attack.Target.Transform.Position - Transform.Position) with { Y = 0f }).Normalized();
        Transform.LocalRotation = Vector3.Dot(_parent.Forward, direction) < 0f ? _backRotation : _defaultLocalRotation;
    }
}
