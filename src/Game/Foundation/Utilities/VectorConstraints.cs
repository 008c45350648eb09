namespace Game.Scripts.DataTypes;

public readonly record struct VectorConstraints(bool lockX, bool lockY, bool lockZ)
{
    /// <summary>Goes to <paramref name="to"/> on the free axes and stays at <paramref name="from"/> on the locked ones.</summary>
    public Vector3 Apply(Vector3 from, Vector3 to) => new(lockX ? from.X : to.X, lockY ? from.Y : to.Y, lockZ ? from.Z : to.Z);
}
