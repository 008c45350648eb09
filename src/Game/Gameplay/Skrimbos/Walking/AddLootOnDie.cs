/*
 * When the creature dies, adds one of the item named through Setup to the inventory, then unlocks
 * the same id in the wiki. Construct and Setup have to run before the death.
 */
using Game.Scripts.Collection;
using Game.Scripts.Inventory;

namespace Game.Scripts.Skrimbos;

public sealed class AddLootOnDie : DeathReaction
{
    private IInventoryService _inventory = null!;
    private IWikiService _wikiService = null!;
    private string _lootItemId = "";

    public string LootItemId => _lootItemId;

    public void Construct(IInventoryService inventory, IWikiService wikiService) =>
        (_inventory, _wikiService) = (inventory, wikiService);

    public void Setup(string lootItemId) => _lootItemId = lootItemId;

    protected override void React()
    {
        _inventory.AddItemsToInventory(_lootItemId, 1);
        _wikiService.UnlockSkrimbo(_lootItemId);
    }
}
