namespace QOR;

/// <summary>Spins its object about its own axes. It goes by frames, so it also turns while the game is paused.</summary>
public sealed class EndlessRotation : Component
{
    private Quaternion _rotatePerFrame;

    public EndlessRotation() => speed = Vector3.UnitZ;

    /// <summary>Euler angles, in degrees for each frame.</summary>
    public Vector3 speed
    {
        get;
        set => (field, _rotatePerFrame) = (value, Quaternion.Euler(value));
    }

    protected override void OnFrame() =>
        Transform.LocalRotation = Quaternion.Normalize(Transform.LocalRotation * _rotatePerFrame);
}
