/*
 * Take hands out the item, hides the icon and the particles, and starts the refill circle; when
 * the circle completes, everything is shown again. _isReady gates this cycle. It is false until
 * OnStart has created the icon, so an earlier Take does nothing.
 */
using Game.Scripts.Inventory;
using Game.Scripts.UI;

namespace Game.Scripts.Pickups;

/// <summary>Gives some of an item, and then takes a while to refill.</summary>
public sealed class InventoryItemPickup : Pickup
{
    private IInventoryService _inventoryService = null!;
    private IAssetProvider _assetProvider = null!;
    private PickupIcon _itemIcon = null!;
    private bool _isReady;

    /// <summary>The parent of the item's icon.</summary>
    public required Transform SpawnPoint { get; init; }

    public required ItemConfig Item { get; init; }

    public int Count { get; init; } = 1;

    public required ParticleEmitter Particle { get; init; }

    public required RefreshCircleCanvas RefreshCircleCanvas { get; init; }

    public required float RefreshDuration { get; init; }

    public void Construct(IInventoryService inventoryService, IAssetProvider assetProvider) =>
        (_inventoryService, _assetProvider) = (inventoryService, assetProvider);

    public override void Take()
    {
        if (!_isReady)
            return;

        // Done before the items are added, so a Take that arrives during the adding is turned
        // away.
        SetReady(false);
        _inventoryService.AddItemsToInventory(Item.Id, Count);
        // A duration of 0 completes on the first frame that the circle counts.
        RefreshCircleCanvas.StartTimer(RefreshDuration);
    }

    protected override void OnStart()
    {
        _itemIcon = _assetProvider.Instantiate<PickupIcon>(GameAssetPath.PickupIcon, SpawnPoint);
        _itemIcon.SetIcon(Item.Icon);
        // The refill ends only through this event. RefreshCircleCanvas.Hide does not raise it, so
        // stopping the circle that way leaves the pickup empty.
        RefreshCircleCanvas.OnCompleted += () => SetReady(true);
        _isReady = true;
    }

    private void SetReady(bool ready)
    {
        _itemIcon.SceneObject.SetActive(ready);
        Particle.SceneObject.SetActive(ready);
        _isReady = ready;
    }
}
