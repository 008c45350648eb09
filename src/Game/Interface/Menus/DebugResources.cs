/*
 * Each press of the button adds one unit of every listed item to the inventory and then credits a
 * fixed number of coins. Construct has to supply both services before the first press, because the
 * handler uses them without a check.
 */
using Engine.UI;
using Game.Scripts.Economy;
using Game.Scripts.Inventory;

namespace Game.Scripts.UI;

/// <summary>A tester's button: every press gives a set of items and a fortune.</summary>
public sealed class DebugResources : Component
{
    private const int Coins = 99_999_999;

    private IInventoryService _inventoryService = null!;
    private ICurrencyService _currencyService = null!;

    public required Button Button { get; init; }

    public required IReadOnlyList<string> ItemIds { get; init; }

    public void Construct(IInventoryService inventoryService, ICurrencyService currencyService) =>
        Constrict(inventoryService, currencyService);

    public void Constrict(IInventoryService inventoryService, ICurrencyService currencyService) =>
        (_inventoryService, _currencyService) = (inventoryService, currencyService);

    protected override void OnStart() => Button.Clicked += AddResources;

    /// <summary>
    /// Takes off the handler that OnStart attached, so a button that outlives this component no
    /// longer calls it.
    /// </summary>
    protected override void OnDestroy() => Button.Clicked -= AddResources;

    private void AddResources()
    {
        // An id that is listed twice is added twice, one unit per entry.
        foreach (var id in ItemIds)
            _inventoryService.AddItemsToInventory(id, 1);
        _currencyService.Add(Coins);
    }
}
