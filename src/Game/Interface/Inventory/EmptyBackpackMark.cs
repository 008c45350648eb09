using Game.Scripts.Inventory;

namespace Game.Scripts.UI;

/// <summary>The backpack drawn faintly where the backpack's slots go, while it has none to show.</summary>
public sealed class EmptyBackpackMark : Component
{
    public required SceneObject Mark { get; init; }

    public required Transform Slots { get; init; }

    protected override void OnLateFrame()
    {
        var empty = true;
        foreach (var child in Slots.Children)
        {
            if (child.SceneObject.IsActiveSelf && child.SceneObject.Get<InventorySlotView>() is { SlotIndex: >= InventoryList.MIN_SIZE })
            {
                empty = false;
                break;
            }
        }

        if (Mark.IsActiveSelf != empty)
            Mark.SetActive(empty);
    }
}
