/*
 * Sells items out of the inventory for coins when one of three buttons is clicked. OnStart
 * connects the buttons and picks the plants and the Skrimbos out of the item database, so
 * Construct must have run before it. Both bulk sales go through SellAll, while the sale from the
 * hand takes a single unit. PriceOf decides for all of them what an item fetches and whether it
 * can be sold.
 */
using Engine.UI;
using Game.Scripts.Interaction;
using Game.Scripts.Inventory;
using Game.Scripts.UI;

namespace Game.Scripts.Economy;

/// <summary>The sell shop, which buys plants and Skrimbos. It deals only through the three buttons on its panel.</summary>
public sealed class SkrimboShop : Component, IInteractable
{
    private IEquipmentPlayerService _equipment = null!;
    private IInventoryService _inventory = null!;
    private ICurrencyService _currency = null!;
    private IStaticDataService _staticData = null!;
    /// <summary>
    /// Both lists are empty until OnStart, so a bulk sale before that does nothing.
    /// </summary>
    private List<ItemConfig> _plantConfigs = [];
    private List<ItemConfig> _skrimboConfigs = [];

    /// <summary>
    /// Handlers are discarded: CanInteract is true at all times, so there is no change to report.
    /// </summary>
    public event Action<bool>? AvailableChanged { add { } remove { } }

    public required InteractionButton CanvasButton { get; init; }

    public required Button SellAllSkrimosButton { get; init; }

    public required Button SellAllPlantsButton { get; init; }

    public required Button SellItemInHandButton { get; init; }

    public void Construct(
        IEquipmentPlayerService equipment,
        IInventoryService inventory,
        ICurrencyService currency,
        IStaticDataService staticData) =>
        (_equipment, _inventory, _currency, _staticData) = (equipment, inventory, currency, staticData);

    public bool CanInteract(Interactor interactor) => true;

    public void Interact(Interactor interactor)
    {
    }

    public void Availible(bool available) => CanvasButton.SceneObject.SetActive(available);

    public void SellAllSkrimos() => SellAll(_skrimboConfigs);

    public void SellAllPlants() => SellAll(_plantConfigs);

    public void SellItemInHand()
    {
        // Item and price are kept in locals, because removing the last unit can empty the hand and
        // clear CurrentItem.
        if (_equipment.CurrentItem is not { } item || PriceOf(item) is not { } price)
            return;

        _currency.Add(price);
        _inventory.RemoveItemsFromInventory(_inventory.SelectedSlotIndex, item.Id, 1);
    }

    protected override void OnStart()
    {
        SellAllSkrimosButton.Clicked += SellAllSkrimos;
        SellAllPlantsButton.Clicked += SellAllPlants;
        SellItemInHandButton.Clicked += SellItemInHand;

        var items = _staticData.Data.ItemsDatabase.ItemsConfigs;
        _plantConfigs = items.FindAll(item => item.ItemType == ItemType.Plant);
        _skrimboConfigs = items.FindAll(item => item.ItemType == ItemType.SlotSkrimbo);
    }

    protected override void OnDestroy()
    {
        SellAllSkrimosButton.Clicked -= SellAllSkrimos;
        SellAllPlantsButton.Clicked -= SellAllPlants;
        SellItemInHandButton.Clicked -= SellItemInHand;
    }

    /// <summary>
    /// Null means that the item cannot be sold, being of another type or lacking the matching
    /// properties. A price of zero is still a price, and such an item can be sold.
    /// </summary>
    private static int? PriceOf(ItemConfig item) => item.ItemType switch
    {
        ItemType.SlotSkrimbo => item.SkrimboProperties?.Price,
        ItemType.Plant => item.PlantProperties?.SellPrice,
        _ => null,
    };

    /// <summary>
    /// Three units at 50 and two at -10 come to 150, and all five leave the inventory. A sum beyond
    /// int.MaxValue stays at that maximum.
    /// </summary>
    private void SellAll(List<ItemConfig> items)
    {
        var total = 0;
        foreach (var item in items)
        {
            var quantity = _inventory.GetItemQuantity(item.Id);
            if (quantity <= 0 || PriceOf(item) is not { } price)
                continue;

            // A price below zero sells for nothing; it must not eat into what the others fetch.
            total = int.CreateSaturating(total + (long)quantity * Math.Max(price, 0));
            _inventory.RemoveItemsFromInventory(item.Id, quantity);
        }

        // Pays once for the whole sale, so the balance does not change item by item.
        if (total > 0)
            _currency.Add(total);
    }
}
