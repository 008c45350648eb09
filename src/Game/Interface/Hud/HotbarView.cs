/*
 * Binds a fixed row of views to the inventory slots of the same index and mirrors the service's
 * selection in them. A tap does not highlight a view directly: it goes to the service, whose
 * SlotSelected event leads back to SelectSlot. Construct has to run before the first OnEnable,
 * which already uses the service.
 */
using Engine.UI;
using Game.Scripts.Inventory;
using Game.Scripts.Utils;

namespace Game.Scripts.UI;

/// <summary>The first inventory slots, at the bottom of the screen. A tap selects one; the service keeps which.</summary>
public sealed class HotbarView : BaseWindow
{
    private IInventoryService _inventoryService = null!;
    private InventorySlotView? _currentSelectedSlot;

    public required IReadOnlyList<InventorySlotView> SlotsView { get; init; }

    public void Construct(IInventoryService inventoryService) => _inventoryService = inventoryService;

    public InventorySlotView GetSlotViewByIndex(int index) => SlotsView[index];

    protected override void OnEnable()
    {
        BindViews();
        _inventoryService.SlotSelected += SelectSlot;
        _inventoryService.SlotUnSelected += UnSelectSlot;
        // Catches up with a selection that changed while the bar was disabled and not listening.
        SelectSlot();
    }

    protected override void OnStart()
    {
        BannerUtils.Track(Require<RectTransform>(), SceneObject.GetInParents<Canvas>());
        BindViews();
        foreach (var view in SlotsView)
            view.Clicked += OnClicked;
    }

    protected override void OnDisable()
    {
        _inventoryService.SlotSelected -= SelectSlot;
        _inventoryService.SlotUnSelected -= UnSelectSlot;
    }

    protected override void OnDestroy()
    {
        foreach (var view in SlotsView)
            view.Dispose();
    }

    private void BindViews()
    {
        var slots = _inventoryService.GetInventory().GetSlots();
        // The inventory needs at least as many slots as there are views here, or the index runs
        // past the end.
        for (var i = 0; i < SlotsView.Count; i++)
            SlotsView[i].Bind(slots[i], i);
    }

    private void SelectSlot()
    {
        // The old highlight goes first, so that two views are not lit at once.
        UnSelectSlot();
        // An index outside the hotbar, such as a backpack slot's, gives null, and no view here is
        // highlighted.
        _currentSelectedSlot = SlotsView.ElementAtOrDefault(_inventoryService.SelectedSlotIndex);
        _currentSelectedSlot?.Select();
    }

    private void UnSelectSlot() => _currentSelectedSlot?.Unselect();

    private void OnClicked(InventorySlotView view)
    {
        if (!view.IsEmpty())
            _inventoryService.SelectSlot(view.SlotIndex);
    }
}
