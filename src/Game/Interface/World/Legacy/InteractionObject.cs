/*
 * Gives a level item its model and turns a click on its button into one item in the inventory.
 * OnStart calls Initialize when ItemConfig is set; otherwise other code must call it with the
 * item.
 */
using Game.Scripts.Inventory;
using Game.Scripts.Player;

namespace Game.Scripts.UI;

/// <summary>An item that lies in the level, with a button that takes it.</summary>
public sealed class InteractionObject : Component
{
    private IInventoryItemFactory _inventoryItemFactory = null!;
    private IInventoryService _inventoryService = null!;
    private ItemConfig _currentItem = null!;

    public ItemConfig? ItemConfig { get; init; }

    public required InteractionCanvas Canvas { get; init; }

    public void Construct(IInventoryItemFactory inventoryItemFactory, IInventoryService inventoryService) =>
        (_inventoryItemFactory, _inventoryService) = (inventoryItemFactory, inventoryService);

    /// <summary>Gives the item's model. The button works from then on.</summary>
    public async Task<SceneObject> Initialize(ItemConfig item)
    {
        _currentItem = item;
        var model = await _inventoryItemFactory.CreatePrefab(item, Transform, disableType: true);
        Canvas.Initialize(model.Transform);
        // Hooked up only after the model has loaded, so the item can't be taken before Initialize
        // has placed the canvas.
        Canvas.OnButtonClick += Take;
        return model;
    }

    protected override void OnStart()
    {
        if (ItemConfig is not null)
            Initialize(ItemConfig).Forget();
    }

    private void Take()
    {
        // Unsubscribing first keeps a second click from adding the item again.
        Canvas.OnButtonClick -= Take;
        _inventoryService.AddItemsToInventory(_currentItem.Id, 1);
        SceneObject.Destroy();
    }
}
