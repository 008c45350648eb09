using Game.Scripts.Inventory;

namespace Game.Scripts.Player;

/// <summary>Shows the held item in the character's hand or over its head. Each item's object is made once and kept.</summary>
public sealed class ItemShower : Component
{
    private const float SeedScale = 0.3f;

    // Tasks rather than objects, so that an item selected again while it is being made is not made twice.
    private readonly Dictionary<string, Task<SceneObject>> _items = [];
    private IInventoryItemFactory _inventoryItemFactory = null!;
    private IEquipmentPlayerService _equipmentPlayer = null!;
    private ItemConfig? _wanted;
    private List<MeshRenderer> _shownRenderers = [];

    public Transform? HandSlot { get; init; }

    public Transform? OverheadSlot { get; init; }

    /// <summary>None while the hand is empty.</summary>
    public ItemConfig? CurrentItemConfig { get; private set; }

    /// <summary>The object shown last, which may be hidden by now.</summary>
    public SceneObject? CurrentItem { get; private set; }

    /// <summary>The height in the world of the top of the item in view, such as a Skrimbo held over the head.</summary>
    public float? ShownTop
    {
        get
        {
            if (CurrentItemConfig is null || CurrentItem is not { IsActiveInHierarchy: true })
                return null;

            float? top = null;
            foreach (var renderer in _shownRenderers)
            {
                if (renderer.IsActiveAndEnabled)
                    top = MathF.Max(top ?? float.MinValue, renderer.Bounds.Max.Y);
            }

            return top;
        }
    }

    public void Construct(IInventoryItemFactory inventoryItemFactory, IEquipmentPlayerService equipmentPlayer) =>
        (_inventoryItemFactory, _equipmentPlayer) = (inventoryItemFactory, equipmentPlayer);

    protected override void OnEnable()
    {
        _equipmentPlayer.AttachToHand += AttachToHand;
        _equipmentPlayer.SetEmpty += HideCurrent;

        // The selection outlives the character when the scene is loaded anew.
        if (_equipmentPlayer.CurrentItem is { } held)
            AttachToHand(held);
    }

    protected override void OnDisable()
    {
        _equipmentPlayer.AttachToHand -= AttachToHand;
        _equipmentPlayer.SetEmpty -= HideCurrent;
    }

    private void AttachToHand(ItemConfig config)
    {
        HideCurrent();
        _wanted = config;
        Show(config).Forget();
    }

    private void HideCurrent()
    {
        CurrentItem?.SetActive(false);
        CurrentItemConfig = _wanted = null;
    }

    private async Task Show(ItemConfig config)
    {
        var slot = GetSlotForItem(config);
        if (!_items.TryGetValue(config.Id, out var making) || making.IsFaulted)
            _items[config.Id] = making = _inventoryItemFactory.CreatePrefab(config, slot, disableType: false);

        var item = await making;
        item.SetActive(config == _wanted);
        if (config != _wanted)
            return;

        item.Transform.SetParent(slot);
        item.Transform.LocalScale = new Vector3(config.ItemType == ItemType.PlantSeeds ? SeedScale : 1f);
        item.Transform.LocalPosition = Vector3.Zero;
        (CurrentItem, CurrentItemConfig) = (item, config);
        _shownRenderers = item.GetAllInChildren<MeshRenderer>();

        // What the gardener holds is drawn over the world's labels as he is.
        foreach (var renderer in _shownRenderers)
            renderer.ShowsOverLabels = true;
    }

    private Transform GetSlotForItem(ItemConfig config) =>
        (config.EquipmentSlot == EquipmentSlotType.OverHead ? OverheadSlot : HandSlot) ?? Transform;
}
