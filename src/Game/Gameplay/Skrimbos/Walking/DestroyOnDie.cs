/*
 * Destroys its own scene object when its Health raises OnDeath.
 */
namespace Game.Scripts.Skrimbos;

public sealed class DestroyOnDie : DeathReaction
{
    protected override void React() => SceneObject.Destroy();
}
