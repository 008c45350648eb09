namespace Engine;

/// <summary>A value at a fraction of a clip's length, written (at, x, y, z), (at, vector) or (at, all three).</summary>
public readonly record struct Keyframe(float At, Vector3 Value)
{
    public static implicit operator Keyframe((float At, float X, float Y, float Z) key) => new(key.At, new(key.X, key.Y, key.Z));

    public static implicit operator Keyframe((float At, Vector3 Value) key) => new(key.At, key.Value);

    public static implicit operator Keyframe((float At, float Value) key) => new(key.At, new Vector3(key.Value));
}
