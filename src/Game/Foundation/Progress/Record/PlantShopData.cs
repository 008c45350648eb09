namespace Game.Scripts.Infrastructure.Service;

public sealed class PlantShopData
{
    public List<PlantShopItem> ShopItems { get; set; } = [];

    public DateTime? NextRefreshTime { get; set; }
}

public sealed class PlantShopItem(string plantId, int quantity)
{
    /// <summary>The id of the seed, not of the plant it grows into.</summary>
    public string PlantId { get; set; } = plantId;

    public int Quantity { get; set; } = quantity;

    public int OriginalQuantity { get; set; } = quantity;
}
