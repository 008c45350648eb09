using Engine.UI;

namespace Game.Scripts.UI;

/// <summary>A tab of the inventory window.</summary>
public sealed class InventoryCategoryButton : Component
{
    public event Action<ItemType>? Clicked;

    public required string LabelText { get; init; }

    /// <summary>The title's key in the text tables; <see cref="LabelText"/> stands in when they lack it.</summary>
    public required string LabelKey { get; init; }

    public required ItemType Type { get; init; }

    public required Button Button { get; init; }

    public required Image ButtonImage { get; init; }

    public required Sprite SelectedSprite { get; init; }

    public required Sprite UnselectedSprite { get; init; }

    public required Sprite CategoryIcon { get; init; }

    public void SelectionVisible(bool visible) => ButtonImage.Sprite = visible ? SelectedSprite : UnselectedSprite;

    protected override void OnStart() => Button.Clicked += () => Clicked?.Invoke(Type);

    protected override void OnDestroy() => Button.ClearListeners();
}
