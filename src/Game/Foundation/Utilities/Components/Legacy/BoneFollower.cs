/*
 * Makes an object follow a bone without being its child: offsets are measured at the start and
 * applied in each late frame. After moving the object on purpose, call RecalculateOffsets, or the
 * next late frame puts it back.
 */
namespace Game.Scripts.Infrastructure;

/// <summary>Keeps its object where it was, when it started, relative to a bone of another hierarchy.</summary>
public sealed class BoneFollower : Component
{
    private Vector3 _initialPositionOffset;
    private Quaternion _initialRotationOffset = Quaternion.Identity;
    private Vector3 _initialScaleOffset = Vector3.One;

    public Transform? Bone { get; init; }

    public bool FollowPosition { get; init; } = true;

    public bool FollowRotation { get; init; } = true;

    public bool FollowScale { get; init; } = true;

    public void RecalculateOffsets()
    {
        if (!Bone.Exists())
            return;

        var intoBone = Quaternion.Inverse(Bone.Rotation);
        // Measured in the bone's own axes, so that the offset turns with the bone.
        _initialPositionOffset = intoBone.Rotate(Transform.Position - Bone.Position);
        _initialRotationOffset = intoBone * Transform.Rotation;
        // Kept as a ratio: a scale of 2 on a bone of 4 gives 0.5, and a bone grown to 6 then gives
        // 3.
        _initialScaleOffset = Transform.WorldScale / Bone.WorldScale;
    }

    protected override void OnStart() => RecalculateOffsets();

    protected override void OnLateFrame()
    {
        if (!Bone.Exists())
            return;

        if (FollowPosition)
            Transform.Position = Bone.Position + Bone.Rotation.Rotate(_initialPositionOffset);
        if (FollowRotation)
            Transform.Rotation = Bone.Rotation * _initialRotationOffset;
        if (FollowScale)
            Transform.LocalScale = Bone.WorldScale * _initialScaleOffset;
    }
}
