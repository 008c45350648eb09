namespace Game.Scripts.Player;

/// <summary>A held item that takes its tuning from the catalogue.</summary>
public abstract class Weapon : Component
{
    public abstract void Setup(int damage, float attackSpeed);
}
