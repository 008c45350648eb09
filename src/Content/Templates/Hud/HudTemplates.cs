using Engine.UI;
using Game.Scripts.Controls;
using Game.Scripts.Inventory;
using Game.Scripts.UI;
using QOR;

namespace SkrimboGarden.Content.Templates;

/// <summary>What is on the screen during play: the menu buttons, the coins, the hotbar and the controls.</summary>
internal static class HudTemplates
{
    private const float Margin = 16f;
    private const float SlotSize = 80f;
    private const float SlotPitch = 88f;

    public static void Register(ResourceCatalog catalog) => catalog
        .Add(GameAssetPath.CharacterUi, new Template<CharacterUi>(Hud))
        .Add(GameAssetPath.Hotbar, new Template<HotbarView>(Hotbar))
        .Add(GameAssetPath.MoneyUi, new Template<MoneyUi>(Coins));

    private static CharacterUi Hud()
    {
        var root = Surfaces.ScreenCanvas("CharacterUi", ScreenOrder.Hud);

        // The tutorial's finger asks for a tap 300 units to the right of the first child: this puts it at the gardener's
        // side, where the camera always has them and where a swing of the bat lands. Low enough that the hand stays clear
        // of the buttons over the bed that the gardener has just planted.
        root.AddRect("Swing").At(Anchor.Center, 130f - 300f, -140f);
        AddMenu(root);
        if (Device.Current.IsMobile)
            HudControls.AddTouchControls(root);
        else
            HudControls.AddKeyHints(root);

        root.SceneObject.Add<ScreenTapInput>();
        return root.Add(new CharacterUi { WindowId = WindowIds.Character, GroupId = WindowGroupId.HUD });
    }

    private static void AddMenu(RectTransform root)
    {
        MenuButton(0, "Pause", Hue.Blue, Signs.Pause).SceneObject.Add(new PauseButton { Pause = true });
        MenuButton(1, "Settings", Hue.Blue, Signs.Gear).SceneObject
            .Add(new UiButtonInput { ButtonId = UIId.Window_Setting, UseSound = false });
        MenuButton(2, "Wiki", Hue.Gold, Icons.Book).SceneObject.Add(Opener(WindowIds.Wiki));
        MenuButton(3, "Inventory", Hue.Green, Icons.Backpack).SceneObject.Add(Opener(WindowIds.Inventory));

        Button MenuButton(int fromRight, string name, Hue hue, Sprite icon)
        {
            var button = root.AddIconButton(name, hue, icon).At(Anchor.TopRight, -Margin - fromRight * 82f, -Margin).Centered();
            button.SceneObject.Add<HudPart>();
            return button;
        }

        static OpenWindowButton Opener(string id) =>
            new() { WindowId = id, HideCurrentWindow = true, CurrentWindowId = WindowIds.Character };
    }

    private static HotbarView Hotbar()
    {
        var root = RectTransform.Create("Hotbar").Stretch();
        var height = SlotSize / 2f + (Device.Current.IsMobile ? Margin : HudControls.HintsHeight);
        var views = new InventorySlotView[InventoryList.MIN_SIZE];
        for (var i = 0; i < views.Length; i++)
        {
            var place = new Vector2((i - (views.Length - 1) / 2f) * SlotPitch, height);
            var slot = root.AddRect($"Slot {i}").Place(Anchor.Bottom, place, new(SlotSize), Anchor.Center);
            slot.SceneObject.Add<HudPart>();
            views[i] = SlotTemplate.Build(slot);
        }

        return root.Add(new HotbarView { WindowId = WindowIds.Hotbar, GroupId = WindowGroupId.HUD, SlotsView = views });
    }

    private static MoneyUi Coins()
    {
        var root = RectTransform.Create("MoneyUi").Stretch();
        var (pill, amount) = root.AddCounter("Coins", Icons.Coin, width: 190);
        pill.At(Anchor.TopLeft, 28, -24);
        pill.SceneObject.Add<HudPart>();
        root.Add(new Canvas { OverrideSorting = true, SortingOrder = ScreenOrder.Coins });
        return root.Add(new MoneyUi
        {
            WindowId = WindowIds.MoneyUi,
            GroupId = WindowGroupId.HUD,
            Text = amount,
            GainColor = Hue.Green.Light,
            SpendColor = Hue.Red.Light,
        });
    }
}
