/*
 * Builds the collection window and the card that stands for one entry, wholly in code. Window
 * wraps Build, which lays out a framed canvas with a heading, two category tabs and a grid, then
 * hands those parts to a WikiWindow. Cards are not placed here: the Card template travels along as
 * ItemPrefab, with the grid's content as the container. RarityColors stands apart from the window,
 * a table with one entry for each Rarity value, filled through HueOf.
 */
using Engine.UI;
using Game.Scripts.UI;

namespace SkrimboGarden.Content.Templates;

/// <summary>The collection album and its cards.</summary>
internal static class WikiTemplate
{
    private const float HeaderHeight = 60f;

    private static readonly Vector2 CardSize = new(168, 144);
    private static readonly Template<WikiItemUI> Card = new(BuildCard);

    public static Template<WikiWindow> Window { get; } = new(Build);

    /// <summary>Each rarity has a hue: for its name, which must read on cream too, and for the tile of its cards.</summary>
    public static RarityColorConfig RarityColors { get; } = new()
    {
        RarityColors = Array.ConvertAll(Enum.GetValues<Rarity>(), rarity => new RarityColorData
        {
            Rarity = rarity,
            TextColor = HueOf(rarity).Light,
            OutlineColor = HueOf(rarity).Edge,
            BackgroundSprite = HueOf(rarity).Tile,
        }),
    };

    /// <summary>
    /// The default arm catches whatever is not listed, so a value added to Rarity shows green until
    /// it gets an arm of its own.
    /// </summary>
    private static Hue HueOf(Rarity rarity) => rarity switch
    {
        Rarity.Rare => Hue.Blue,
        Rarity.Epic => Hue.Purple,
        Rarity.Legendary => Hue.Gold,
        _ => Hue.Green,
    };

    private static WikiWindow Build()
    {
        var root = Surfaces.ScreenCanvas("WikiWindow", ScreenOrder.Window);
        var frame = WindowFrame.AddTo(root, "Wiki", Hue.Gold, 980, WindowFrame.MaxHeight);
        frame.Title.Keyed("wiki_title");
        // The cards start 70 below the body's top, 60 for the header row and 10 of gap, which
        // keeps them clear of the tabs and the label.
        var grid = frame.Body.AddGrid("Cards", CardSize, spacing: 8).Inset(top: HeaderHeight + 10);

        var window = root.Add(new WikiWindow
        {
            WindowId = WindowIds.Wiki,
            GroupId = WindowGroupId.Main,
            Buttons =
            [
                AddTab(frame.Body, WikiCategory.Plants, Icons.Plant, fromRight: 1),
                AddTab(frame.Body, WikiCategory.Skrimbos, Icons.Skrimbo, fromRight: 0),
            ],
            ItemsContainer = grid.Content,
            ItemPrefab = Card,
            CloseButton = frame.Close,
            LabelText = frame.Body.AddHeading("", 32).Aligned(Anchor.Left).At(Anchor.TopLeft, 12, 0, 400, HeaderHeight),
        });
        root.Add(new OpenCloseSoundWindow { Window = window });
        return window;
    }

    private static WikiCategoryButton AddTab(RectTransform body, WikiCategory category, Sprite icon, int fromRight)
    {
        // Tabs are 110 wide at a pitch of 118, which leaves 8 between them: fromRight 1 gives an x
        // of -118, fromRight 0 gives 0.
        var card = body.AddSkin($"{category}", Skins.Card)
            .At(Anchor.TopRight, fromRight * -118f, 0, 110, HeaderHeight).Centered();
        card.AddIcon(icon, 44).At(Anchor.Center, 0, 2);
        return card.SceneObject.Add(new WikiCategoryButton
        {
            Category = category,
            Button = card.AsButton(),
            Image = card,
            SelectedSprite = Hue.Gold.Button,
            UnselectedSprite = Skins.Card,
        });
    }

    private static WikiItemUI BuildCard()
    {
        var root = RectTransform.Create("Card");
        // Sprites and name start empty because they differ by entry. The name's width follows the
        // card's: 168 - 14 = 154.
        return root.Add(new WikiItemUI
        {
            Background = root.AddSkin("Background", null),
            Icon = root.AddIcon(null, 106).At(Anchor.Top, 0, -6),
            NameText = root.AddOutlined("", 22).At(Anchor.Bottom, 0, 8, CardSize.X - 14, 30),
        });
    }
}
