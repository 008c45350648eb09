/*
 * Builds the item slot in two forms. Build dresses a rect that the caller has already made, as the
 * hotbar does, and returns its view; Draggable makes its own root, runs Build on it and adds what
 * dragging needs. Backgrounds pairs modifications with tile sprites.
 */
using Engine.UI;
using Game.Scripts.UI;

namespace SkrimboGarden.Content.Templates;

/// <summary>The slot that the hotbar and the inventory window are made of.</summary>
internal static class SlotTemplate
{
    public static Template<InventorySlotView> Draggable { get; } = new(() =>
    {
        var root = RectTransform.Create("Slot");
        // Comes first, because the drag handler and the UISlot both point at the view.
        var view = Build(root);
        root.Add(new CanvasGroup());
        root.Add(new InventorySlotDragHandler { SlotUI = view });
        root.Add(new UISlot { Slot = view });
        return view;
    });

    public static ModificationInventoryBackConfig Backgrounds { get; } = new()
    {
        MapSprite = [new(Modification.Gold, Hue.Gold.Tile), new(Modification.Diamond, Hue.Blue.Tile)],
    };

    public static InventorySlotView Build(RectTransform root)
    {
        // The button scales the root and the selection scales the face, so neither undoes the other.
        var face = root.AddSkin("Face", Skins.Slot, catchesPointer: true);
        var icon = face.AddIcon(null, 0).Inset(7, 10, 7, 5);
        var frame = face.AddSkin("Selection", Skins.Selection).Hidden();
        var amount = face.AddOutlined("", 22).Named("Amount").Aligned(Anchor.BottomRight).Inset(8, 5, 9, 4);

        // Selected and pressed at once, the face shows at 1.06 x 0.94 = 0.9964 of its size, close
        // to that of an idle slot.
        return root.Add(new InventorySlotView
        {
            TextAmount = amount,
            AmountHolder = amount.SceneObject,
            ItemIcon = icon,
            Background = face,
            Button = root.Add(new Button { TargetGraphic = face, PressedScale = 0.94f }),
            DefaultSprite = Skins.Slot,
            SelectStrategy =
            [
                root.Add(new SwitchActiveSelect { Target = frame.SceneObject }),
                root.Add(new ChangeScaleSelect { RectTransform = face.RectTransform, ScaleOnSelected = new Vector3(1.06f) }),
            ],
        });
    }
}
