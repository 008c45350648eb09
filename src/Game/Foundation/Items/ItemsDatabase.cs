namespace Game.Scripts.Infrastructure.Service;

/// <summary>The item catalogue. Its order matters: the first match wins, and lists keep it.</summary>
public sealed class ItemsDatabase
{
    public List<ItemConfig> ItemsConfigs { get; init; } = [];

    public ItemConfig? GetItemConfig(string? id)
    {
        foreach (var item in ItemsConfigs)
        {
            if (item.Id == id)
                return item;
        }

        return null;
    }

    public List<ItemConfig> GetItemConfigs(ItemType itemType) => ItemsConfigs.FindAll(item => item.Is(itemType));
}
