/*
 * Bind ties the view to a slot, draws it and subscribes to its two change events, which then
 * redraw the icon, background and label. Dispose clears the pictures and unsubscribes but
 * remembers the slot and its index, so a view that was disabled can bind itself again in OnEnable.
 * Button presses are passed on through Clicked, and the look of a selection is left to the
 * strategies. Construct must come before Bind, which looks the item up in the static data.
 */
using Engine.UI;
using Game.Scripts.Entities.Skrimbo;
using Game.Scripts.Inventory;

namespace Game.Scripts.UI;

/// <summary>Draws one inventory slot, in the hotbar or the inventory window: the item, and its amount or its income.</summary>
public sealed class InventorySlotView : Component, IDisposable
{
    private IStaticDataService _staticData = null!;
    private IReadOnlyInventorySlot? _slot;
    private ItemConfig? _config;

    public event Action<InventorySlotView>? Clicked;

    public required Text TextAmount { get; init; }

    public required SceneObject AmountHolder { get; init; }

    public required Image ItemIcon { get; init; }

    public required Image Background { get; init; }

    public required Button Button { get; init; }

    public IReadOnlyList<SelectInventoryElementStrategy> SelectStrategy { get; init; } = [];

    public required Sprite DefaultSprite { get; init; }

    public int SlotIndex { get; private set; }

    public string? ItemId { get; private set; }

    /// <summary>
    /// Null unless the item is a SlotSkrimbo that may show in the inventory. Both the income label
    /// and the modification background hang on this one test.
    /// </summary>
    private SkrimboProperties? Skrimbo =>
        _config is { ShowInInventory: true, ItemType: ItemType.SlotSkrimbo } ? _config.SkrimboProperties : null;

    public void Construct(IStaticDataService staticData) => _staticData = staticData;

    public void Bind(IReadOnlyInventorySlot slot, int index)
    {
        // Lets go of the previous slot first, so that binding the same slot again, as OnEnable
        // does, does not leave its handlers attached twice.
        Dispose();
        (_slot, SlotIndex) = (slot, index);
        // Called by hand because the event reports only later changes.
        OnSlotItemIdChanged(slot.ItemId);
        slot.ItemIdChanged += OnSlotItemIdChanged;
        slot.ItemAmountChanged += SetAmountText;
    }

    public void Select()
    {
        foreach (var strategy in SelectStrategy)
            strategy.Select();
    }

    public void Unselect()
    {
        foreach (var strategy in SelectStrategy)
            strategy.Unselect();
    }

    public bool IsEmpty() => _slot?.IsEmpty ?? true;

    /// <summary>Stops drawing and following the slot, until the view is bound or enabled again.</summary>
    public void Dispose()
    {
        _config = null;
        (ItemIcon.Sprite, Background.Sprite) = (null, DefaultSprite);
        // The slot itself is kept, so IsEmpty goes on answering for it while nothing is drawn.
        _slot?.ItemIdChanged -= OnSlotItemIdChanged;
        _slot?.ItemAmountChanged -= SetAmountText;
    }

    protected override void OnEnable()
    {
        // Binding again draws the slot afresh, which catches up with changes made while the view
        // was disabled. Before the first Bind there is nothing to restore.
        if (_slot is not null)
            Bind(_slot, SlotIndex);
    }

    protected override void OnStart() => Button.Clicked += Click;

    protected override void OnDisable() => Dispose();

    private void Click() => Clicked?.Invoke(this);

    // An exchange of two stacks of one size changes no amount, so a new item draws its label too.
    private void OnSlotItemIdChanged(string? itemId)
    {
        ItemId = itemId;
        // Must be set before the steps below, since the background and the label both read it
        // through Skrimbo.
        _config = _staticData.Data.ItemsDatabase.GetItemConfig(itemId);
        ItemIcon.Sprite = _config is { ShowInInventory: true } ? _config.Icon : null;
        // With no config, or with an item that is not to be shown, the sprite is null and the
        // image is switched off.
        ItemIcon.Enabled = ItemIcon.Sprite is not null;
        Background.Sprite = ModificationSprite() ?? DefaultSprite;
        SetAmountText(_slot!.Amount);
    }

    private Sprite? ModificationSprite() => Skrimbo is { Modification: not Modification.None } skrimbo
        ? _staticData.Configs.ModificationInventoryBackConfig.Get(skrimbo.Modification)
        : null;

    private void SetAmountText(int amount)
    {
        // Income takes precedence over the amount: a Skrimbo that earns 25 reads "$25" whatever
        // its amount. Of other items, 3 read "3", while 1 or 0 give an empty text, which hides the
        // holder below.
        TextAmount.Value = Skrimbo is { } skrimbo ? $"${skrimbo.CurrencyPerSecond}" : amount > 1 ? $"{amount}" : "";
        AmountHolder.SetActive(TextAmount.Value != "");
    }
}
