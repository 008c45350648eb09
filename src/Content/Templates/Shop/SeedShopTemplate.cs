/*
 * Builds the seed shop's window and registers it as a template. Window lays out the frame, the
 * restock clock and button and an empty list, then gives these to PlantShopWindow together with a
 * template of Row, from which the list's entries are made. Row places a picture, texts and two
 * buttons by fixed offsets and hands them to PlantShopItemUi. Texts that vary start empty here.
 */
using Engine.UI;
using Game.Scripts.UI;

namespace SkrimboGarden.Content.Templates;

/// <summary>The seed shop's window and its rows.</summary>
internal static class SeedShopTemplate
{
    private const float Width = 820f;
    private const float HeaderHeight = 56f;
    private const float RowHeight = 100f;
    private const float ButtonHeight = 64f;

    /// <summary>The middle of a row's buy button. It is the row's pivot too, which the tutorial's finger goes by.</summary>
    private static readonly Vector2 BuySpot = new(0.856f, 0.52f);

    public static void Register(ResourceCatalog catalog) =>
        catalog.Add(GameAssetPath.PlantShopWindow, new Template<PlantShopWindow>(Window));

    private static PlantShopWindow Window()
    {
        var root = Surfaces.ScreenCanvas("PlantShopWindow", ScreenOrder.Window);
        var frame = WindowFrame.AddTo(root, "Seed Shop", Hue.Green, Width, 620);
        frame.Title.Keyed("seed_shop_title");
        // The clock ends at 6 + 46 = 52, which leaves 8 before the timer text at 60.
        frame.Body.AddIcon(Icons.Clock, 46).At(Anchor.TopLeft, 6, -4);

        var window = root.Add(new PlantShopWindow
        {
            WindowId = WindowIds.PlantShop,
            GroupId = WindowGroupId.Main,
            TimerText = frame.Body.AddHeading("", 26).Aligned(Anchor.Left).At(Anchor.TopLeft, 60, 0, 400, HeaderHeight),
            RefreshButton = frame.Body.AddButton("Restock", Hue.Purple, "Restock", Icons.Advert, 210, HeaderHeight)
                .Keyed("seed_shop_restock").At(Anchor.TopRight).Centered(),
            ItemsContainer = frame.Body.AddList("Stock", spacing: 8).Inset(top: HeaderHeight + 10).Content,
            ItemPrefab = new Template<PlantShopItemUi>(Row),
            CloseButton = frame.Close,
        });
        root.Add(new OpenCloseSoundWindow { Window = window });
        return window;
    }

    private static PlantShopItemUi Row()
    {
        // Only the height is set; the width is left to the list.
        var row = RectTransform.Create("Row").Sized(height: RowHeight);
        row.Pivot = BuySpot;
        row.Add(new Image { Sprite = Skins.Card, IsRayTarget = false });

        // The well ends at 9 + 82 = 91, so the texts, which start at 104, keep a gap of 13. A
        // wider well means moving them as well.
        var icon = row.AddSkin("Picture", Skins.Well).At(Anchor.Left, 9, 2, 82, 82).AddIcon(Icons.Seed, 74);
        var name = row.AddHeading("", 27).Aligned(Anchor.Left).At(Anchor.TopLeft, 104, -11, 262, 38);
        var facts = row.AddRow("Facts").At(Anchor.TopLeft, 104, -50, 262, 32);
        facts.Alignment = Anchor.Left;
        var rarity = facts.AddOutlined("", 22);
        var stock = facts.AddBody("", 19).Colored(Inks.Faint);
        // Kept on one line, since the facts row is only 32 high.
        stock.Wraps = false;

        var free = row.AddButton("Free", Hue.Purple, "Free", Icons.Advert, 150, ButtonHeight).Keyed("seed_shop_free");
        // Both buttons are centred on offsets from BuySpot. With half-widths of 90 and 75, an
        // offset of 174 leaves 174 - 90 - 75 = 9 between them, so a change to either width calls
        // for a new offset.
        free.RectTransform.Place(BuySpot, new Vector2(-174, 0), free.RectTransform.Size, Anchor.Center);
        var buy = row.AddButton("Buy", Hue.Green, "", Icons.Coin, 180, ButtonHeight);
        buy.RectTransform.Place(BuySpot, Vector2.Zero, buy.RectTransform.Size, Anchor.Center);

        // Only the free offer is switched off when a seed sells out.
        buy.Require<DisabledLook>().Partner = free;

        // The price is the buy button's own label, which is why that button is made with an empty
        // text.
        return row.Add(new PlantShopItemUi
        {
            Icon = icon,
            NameText = name,
            PriceText = buy.Label,
            QuantityText = stock,
            RarityText = rarity.SceneObject.Add(new RarityText { Text = rarity }),
            BuyButton = buy,
            BuyWithAdButton = free,
        });
    }
}
