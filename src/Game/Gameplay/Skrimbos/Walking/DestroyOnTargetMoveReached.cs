/*
 * Destroys its own scene object when the movement raises Reached.
 */
namespace Game.Scripts.Skrimbos;

public sealed class DestroyOnTargetMoveReached : ArrivalReaction
{
    protected override void React() => SceneObject.Destroy();
}
