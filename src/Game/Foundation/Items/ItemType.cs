namespace Game.Scripts.Infrastructure.Service;

[Flags]
public enum ItemType
{
    All = -1,
    Weapon = 1,
    Plant = 2,
    PlantSeeds = 4,
    SlotSkrimbo = 8,
    Mainer = 16,
    Currency = 32,
    Tool = 64,
}

public enum Rarity
{
    Common,
    Rare,
    Epic,
    Legendary,
}

/// <summary>The special variant of a Skrimbo.</summary>
public enum Modification
{
    None,
    Gold,
    Diamond,
}

/// <summary>Where the character carries an item.</summary>
public enum EquipmentSlotType
{
    Hand,
    OverHead,
}
