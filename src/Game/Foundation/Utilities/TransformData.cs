namespace Game.Scripts.DataTypes;

/// <summary>A snapshot of a transform, with its rotation as Euler angles.</summary>
public readonly record struct TransformData(Vector3 Position, Vector3 Rotation, Vector3 Scale)
{
    public Quaternion RotationQuaternion => Quaternion.Euler(Rotation);
}

public static class TransformDataExtensions
{
    public static TransformData ExtractWorldData(this Transform t) => new(t.Position, t.EulerAngles, t.WorldScale);

    public static TransformData ExtractLocalData(this Transform t) => new(t.LocalPosition, t.LocalEulerAngles, t.LocalScale);

    /// <summary>The scale is set locally all the same.</summary>
    public static void ApplyDataAsWorld(this Transform t, TransformData data) =>
        (t.Position, t.Rotation, t.LocalScale) = (data.Position, data.RotationQuaternion, data.Scale);

    public static void ApplyDataAsLocal(this Transform t, TransformData data) =>
        (t.LocalPosition, t.LocalRotation, t.LocalScale) = (data.Position, data.RotationQuaternion, data.Scale);
}
