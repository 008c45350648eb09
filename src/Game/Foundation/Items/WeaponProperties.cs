/*
 * Holds a weapon's figures, which are fixed once built, unlike a plant's.
 */
namespace Game.Scripts.Infrastructure.Service;

public sealed class WeaponProperties
{
    public WeaponType WeaponType { get; init; }

    public int Damage { get; init; }

    public float AttackSpeed { get; init; } = 1f;
}

public enum WeaponType
{
    Bat,
}
