/*
 * Builds the inventory window and registers it as a template. Build makes the canvas and frame,
 * then the scrolling grid, and hands them to an InventoryView with the tabs, the label and a
 * canvas for dragged items. No slots are made here: the view receives the grid as their parent and
 * SlotTemplate.Draggable as their prefab. The hotbar row is marked by a shelf, a child of the same
 * grid that is left out of its layout.
 */
using Engine.UI;
using Game.Scripts.Inventory;
using Game.Scripts.UI;

namespace SkrimboGarden.Content.Templates;

/// <summary>The inventory window. Its grid is as wide as the hotbar, so the hotbar is the first row.</summary>
internal static class InventoryTemplate
{
    private const float Cell = 96f;
    private const float RowGap = 20f;
    private const float HeaderHeight = 60f;
    private const float CaptionHeight = 38f;

    /// <summary>
    /// The tabs stand in this order from left to right. Types are combined bit by bit, so one tab
    /// can cover several, as the last does with Tool and Weapon.
    /// </summary>
    private static readonly (ItemType Type, string Title, string Key, Sprite Icon)[] Categories =
    [
        (ItemType.Plant, "Plants", "category_plants", Icons.Plant),
        (ItemType.PlantSeeds, "Seeds", "category_seeds", Icons.Seed),
        (ItemType.SlotSkrimbo, "Skrimbos", "category_skrimbos", Icons.Skrimbo),
        (ItemType.Tool | ItemType.Weapon, "Tools and weapons", "category_tools", Icons.Shovel),
    ];

    public static void Register(ResourceCatalog catalog) =>
        catalog.Add(GameAssetPath.InventoryPanel, new Template<InventoryView>(Build));

    private static InventoryView Build()
    {
        var root = Surfaces.ScreenCanvas("InventoryPanel", ScreenOrder.Window);
        var frame = WindowFrame.AddTo(root, "Inventory", Hue.Orange, 760, 620);
        frame.Title.Keyed("inventory_title");
        frame.Body.AddBody("Drag to swap items, or drop one below the hotbar to put it in the backpack.", 18)
            .Keyed("inventory_hint").Colored(Inks.Faint).At(Anchor.Bottom, 0, -4, 690, 28);
        var grid = AddGrid(frame.Body);

        // The initialiser runs in full before Add receives the view, so the tabs, icon, label and
        // drag canvas already exist when the component joins the root.
        var window = root.Add(new InventoryView
        {
            WindowId = WindowIds.Inventory,
            GroupId = WindowGroupId.Main,
            CloseButton = frame.Close,
            SlotsParent = grid.Transform,
            SlotPrefab = SlotTemplate.Draggable,
            GridLayout = grid,
            ContentSizeFitter = grid.Require<SizeFitter>(),
            CategoryButtons = [.. Enumerable.Range(0, Categories.Length).Select(index => AddTab(frame.Body, index))],
            LabelIcon = frame.Body.AddIcon(null, 52).At(Anchor.TopLeft, 4, -2),
            Label = frame.Body.AddHeading("", 30).Aligned(Anchor.Left).At(Anchor.TopLeft, 64, 0, 270, HeaderHeight),
            DraggingCanvas = frame.Panel.AddRect("Dragged").Stretch().Add(new Canvas()),
        });
        root.Add(new OpenCloseSoundWindow { Window = window });
        return window;
    }

    private static InventoryCategoryButton AddTab(RectTransform body, int index)
    {
        var (type, title, key, icon) = Categories[index];
        // Counts back from the right edge at a pitch of 90: with four categories, x runs -270,
        // -180, -90, 0. A fifth would push the row further left, towards the label.
        var card = body.AddSkin(title, Skins.Card).At(Anchor.TopRight, (index + 1 - Categories.Length) * 90, 0, 82, HeaderHeight);
        card.AddIcon(icon, 42).At(Anchor.Center, 0, 2);
        return card.SceneObject.Add(new InventoryCategoryButton
        {
            Type = type,
            LabelText = title,
            LabelKey = key,
            CategoryIcon = icon,
            Button = card.AsButton(),
            ButtonImage = card,
            SelectedSprite = Hue.Gold.Button,
            UnselectedSprite = Skins.Card,
        });
    }

    private static GridLayout AddGrid(RectTransform body)
    {
        var scroller = body.AddGrid("Slots", new Vector2(Cell)).Inset(bottom: 28, top: HeaderHeight + 10);
        var grid = scroller.Content.Require<GridLayout>();
        (grid.Columns, grid.Spacing) = (InventoryList.MIN_SIZE, new Vector2(12, RowGap));

        // However full the backpack is, there is room below it to drop something.
        grid.Padding = grid.Padding with { Top = CaptionHeight, Bottom = Cell / 2f };

        // Clear but catching the pointer, so it takes drops without being seen. As first sibling
        // it lies behind the slots, which get the pointer before it.
        var dropZone = scroller.AddSkin("Backpack", null, catchesPointer: true);
        dropZone.Color = Color.Clear;
        dropZone.Transform.SetAsFirstSibling();
        dropZone.SceneObject.Add<PanelDropZone>();
        var mark = dropZone.AddIcon(Icons.Backpack, 150).At(Anchor.Center, 0, -70);
        mark.Alpha = 0.16f;
        dropZone.SceneObject.Add(new EmptyBackpackMark { Mark = mark.SceneObject, Slots = grid.Transform });

        // It catches the pointer, so that a drop which just misses a hotbar slot does not count as one on the backpack.
        var shelf = grid.AddSkin("Hotbar", Skins.Rounded, catchesPointer: true)
            .At(Anchor.Top, -6, -4, 664, CaptionHeight + Cell + RowGap / 2f - 2f);
        shelf.Color = Inks.Tan;
        // Without this the grid would give the shelf a cell of its own and push the slots along.
        // The shelf's height covers the caption, the first row and half a gap less 2: 38 + 96 + 10
        // - 2 = 142, short of the second row at 38 + 96 + 20 = 154.
        shelf.SceneObject.Add(new LayoutElement { IsIgnored = true });
        shelf.AddHeading("Hotbar", 19).Keyed("inventory_hotbar").At(Anchor.Top, 0, -3, 400, 28);
        return grid;
    }
}
