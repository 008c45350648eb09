/*
 * Callers ask CanAttack before PerformAttack, since an implementation such as BatWeapon does not
 * check its cooldown again.
 */
namespace Game.Scripts.Player;

public interface IAttackable
{
    void PerformAttack();

    bool CanAttack();
}
