namespace Game.Scripts.Infrastructure;

public static class RigidbodyExtensions
{
    /// <summary>Pins the body where it is, free to turn.</summary>
    public static void FreezeMovement(this PhysicsBody? body) => Lock(body, MotionLocks.Position);

    public static void UnfreezeMovement(this PhysicsBody? body) => Lock(body, MotionLocks.None);

    private static void Lock(PhysicsBody? body, MotionLocks locks)
    {
        if (body.Exists())
            body.Locks = locks;
    }
}
