/*
 * Keeps one view for each inventory slot and redraws them when the inventory changes, a tab is
 * chosen or a drag ends. Draw is the centre of it: it matches the number of views to the slots,
 * binds them, shows those of the current category and starts a short layout pass. The selection
 * belongs to the inventory service: taps are sent there, and its events move the highlight here.
 * While a view is dragged, Draw refreshes contents but leaves the arrangement alone.
 */
using System.Collections;
using Engine.UI;
using Game.Scripts.Inventory;
using QOR;

namespace Game.Scripts.UI;

/// <summary>The inventory window: the hotbar's slots, followed by the backpack's slots of one category.</summary>
public sealed class InventoryView : BaseWindow
{
    // One view for each slot, at the slot's index. Those of other categories are switched off.
    private readonly List<InventorySlotView> _slotsView = [];
    /// <summary>
    /// Configs looked up so far, by item id. A null result is kept as well, so an id without a
    /// config is not searched for again at each redraw.
    /// </summary>
    private readonly Dictionary<string, ItemConfig?> _configs = [];
    private IInventoryService _inventoryService = null!;
    private IAssetProvider _assetProvider = null!;
    private IStaticDataService _staticDataService = null!;
    private IWindowService _windowService = null!;
    private InventorySlotView? _selectedSlot;
    /// <summary>
    /// Set from the start of a drag to its end. While it is set, Draw does not reorder, show or
    /// hide views.
    /// </summary>
    private InventorySlotView? _currentlyDraggingSlot;
    /// <summary>
    /// Outlives closing the window, so that it opens again on the tab last used.
    /// </summary>
    private ItemType _currentItemType = ItemType.Plant;
    private Routine? _gridUpdate;

    public required Button CloseButton { get; init; }

    public required Transform SlotsParent { get; init; }

    public required Template<InventorySlotView> SlotPrefab { get; init; }

    public required GridLayout GridLayout { get; init; }

    public required SizeFitter ContentSizeFitter { get; init; }

    /// <summary>Holds a view above the grid while it is dragged.</summary>
    public required Canvas DraggingCanvas { get; init; }

    public required IReadOnlyList<InventoryCategoryButton> CategoryButtons { get; init; }

    public required Text Label { get; init; }

    public required Image LabelIcon { get; init; }

    public void Construct(
        IInventoryService inventoryService,
        IAssetProvider assetProvider,
        IStaticDataService staticDataService,
        IWindowService windowService)
    {
        (_inventoryService, _assetProvider) = (inventoryService, assetProvider);
        (_staticDataService, _windowService) = (staticDataService, windowService);
    }

    public override void Show()
    {
        base.Show();
        AdsManager.HideSmallBanner();
    }

    public override void Hide()
    {
        Log.Info("Hide ");
        // Ends a drag still under way, or the view would be left on the dragging canvas. The
        // clean-up puts it back in the grid and leads to OnEndDrag.
        _currentlyDraggingSlot?.Get<InventorySlotDragHandler>()?.Cleanup();
        base.Hide();
        SceneObject.SetActive(false);
        // Whatever opened this window hid the HUD for it; the window itself gives it back, however it is closed.
        _windowService.ShowWindow(WindowIds.Character);
        WindowBanner.BringBack();
    }

    protected override void OnEnable()
    {
        var inventory = _inventoryService.GetInventory();
        inventory.SizeChanged += OnSizeChanged;
        inventory.ItemsAdded += OnItemsChanged;
        inventory.ItemsRemoved += OnItemsChanged;
        inventory.ItemsSwitched += Draw;
        _inventoryService.SlotSelected += SelectSlot;
        _inventoryService.SlotUnSelected += UnSelectSlot;
        // Choosing the same category again forces a full redraw, which picks up what changed while
        // the window was not listening.
        ChangeCategory(_currentItemType);
        SelectSlot();
    }

    protected override void OnStart()
    {
        foreach (var button in CategoryButtons)
            button.Clicked += ChangeCategory;
        CloseButton.Clicked += Hide;
    }

    protected override void OnDisable()
    {
        var inventory = _inventoryService.GetInventory();
        inventory.SizeChanged -= OnSizeChanged;
        inventory.ItemsAdded -= OnItemsChanged;
        inventory.ItemsRemoved -= OnItemsChanged;
        inventory.ItemsSwitched -= Draw;
        _inventoryService.SlotSelected -= SelectSlot;
        _inventoryService.SlotUnSelected -= UnSelectSlot;
    }

    protected override void OnDestroy()
    {
        foreach (var view in _slotsView)
            view.Dispose();
        foreach (var button in CategoryButtons)
            button.Clicked -= ChangeCategory;
        CloseButton.Clicked -= Hide;
    }

    private void OnSizeChanged(int size) => Draw();

    private void OnItemsChanged(string itemId, int amount) => Draw();

    private void ChangeCategory(ItemType type)
    {
        // The old tab is switched off before the new one is switched on. When both are the same
        // tab, as on enabling, it therefore ends up selected.
        ButtonOf(_currentItemType).SelectionVisible(false);
        _currentItemType = type;
        Draw();

        var button = ButtonOf(type);
        button.SelectionVisible(true);
        Label.Value = LocalizationManager.GetString(button.LabelKey, button.LabelText);
        LabelIcon.Sprite = button.CategoryIcon;
    }

    /// <summary>
    /// Throws when no tab has the type, so there must be a tab for each category that can be
    /// current, including the initial Plant.
    /// </summary>
    private InventoryCategoryButton ButtonOf(ItemType type) => CategoryButtons.First(button => button.Type == type);

    private void Draw()
    {
        var slots = _inventoryService.GetInventory().GetSlots();
        // Comes before the binding, which needs a view at each slot's index.
        MatchViewCount(slots.Length);
        for (var i = 0; i < slots.Length; i++)
            _slotsView[i].Bind(slots[i], i);

        // Loot comes in at any time, and must not move the slot that the player is aiming at. The drag's end draws again.
        if (_currentlyDraggingSlot is not null)
            return;

        foreach (var view in _slotsView)
        {
            // Moving each view to the end in turn leaves them in slot order. A view that comes
            // back from a drag as the last child, say slot 2, lands between 1 and 3 again.
            view.Transform.SetAsLastSibling();
            // Hotbar slots stay visible even when empty. Backpack slots show only with an item of
            // the current category.
            view.SceneObject.SetActive(view.SlotIndex < InventoryList.MIN_SIZE || IsInCategory(slots[view.SlotIndex]));
        }

        // An earlier pass still waiting for its frame would switch the layout off in the middle of
        // the new one.
        _gridUpdate?.Stop();
        _gridUpdate = StartRoutine(UpdateGrid());
    }

    private void MatchViewCount(int count)
    {
        while (_slotsView.Count < count)
            _slotsView.Add(CreateView());

        // The list must not change while it is being walked, so the surplus is destroyed here and
        // cut from the list afterwards.
        foreach (var surplus in _slotsView.Skip(count))
        {
            // A destroyed view may never report the end of its drag, and Draw would then go on
            // skipping the arrangement.
            if (surplus == _currentlyDraggingSlot)
                _currentlyDraggingSlot = null;
            surplus.Dispose();
            surplus.SceneObject.Destroy();
        }

        // With 12 views and 9 slots, this removes the 3 from index 9 on. With nothing surplus, it
        // removes none.
        _slotsView.RemoveRange(count, _slotsView.Count - count);
    }

    private InventorySlotView CreateView()
    {
        var view = _assetProvider.InstantiateContainerImmediately<InventorySlotView>(
            SlotPrefab, Vector3.Zero, Quaternion.Identity, SlotsParent, worldPositionStays: false)!;
        // Hidden until Draw decides, so a slot added during a drag does not appear before the drag
        // ends.
        view.SceneObject.SetActive(false);
        // The handler is optional: a slot prefab without one takes no taps or drags here.
        if (view.Get<InventorySlotDragHandler>() is { } handler)
        {
            handler.Clicked += OnSlotClicked;
            handler.StartedDrag += OnStartDrag;
            handler.EndDrag += OnEndDrag;
        }

        return view;
    }

    private bool IsInCategory(IReadOnlyInventorySlot slot)
    {
        // An empty slot has no item id and belongs to no category.
        if (slot.ItemId is not { } id)
            return false;
        if (!_configs.TryGetValue(id, out var config))
            _configs[id] = config = _staticDataService.Data.ItemsDatabase.GetItemConfig(id);
        return config is { ShowInInventory: true } && config.Is(_currentItemType);
    }

    // The layout runs only after a change, so that the other slots stay put while one of them is dragged.
    private IEnumerator UpdateGrid()
    {
        ContentSizeFitter.Enabled = true;
        ContentSizeFitter.Fit(Axis.Horizontal);
        GridLayout.Enabled = true;
        Layout.Rebuild(GridLayout.RectTransform);
        // The layout components stay on for one more frame and are then switched off, which leaves
        // the views where they were placed.
        yield return null;
        (GridLayout.Enabled, ContentSizeFitter.Enabled) = (false, false);
    }

    private void SelectSlot()
    {
        Log.Info("SelectSlot");
        UnSelectSlot();
        // An index with no view, such as -1, leaves nothing highlighted. The old highlight is
        // already gone by then.
        if (_slotsView.ElementAtOrDefault(_inventoryService.SelectedSlotIndex) is not { } view)
            return;

        Log.Info("SelectSlot after if");
        _selectedSlot = view;
        view.Select();
    }

    private void UnSelectSlot()
    {
        // Covers both no selection and a selected view that MatchViewCount has destroyed since.
        if (!_selectedSlot.Exists())
            return;

        Log.Info("UnSelectSlot");
        _selectedSlot.Unselect();
        _selectedSlot = null;
    }

    private void OnSlotClicked(InventorySlotView view)
    {
        // Taps on empty slots are ignored. For others the service is told, and the highlight
        // follows from its SlotSelected event.
        if (!view.IsEmpty())
            _inventoryService.SelectSlot(view.SlotIndex);
    }

    private void OnStartDrag(InventorySlotView view)
    {
        _currentlyDraggingSlot = view;
        // Taken out of the grid, so the view is drawn above the other slots and can follow the
        // pointer.
        view.Transform.SetParent(DraggingCanvas.Transform);
    }

    private void OnEndDrag(InventorySlotView view)
    {
        // Cleared before Draw, which would otherwise stop short of the arrangement. By now the
        // drag handler has put the view back under its old parent, and this redraw also applies
        // what was held back during the drag.
        _currentlyDraggingSlot = null;
        Draw();
    }
}
