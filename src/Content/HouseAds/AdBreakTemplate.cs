/*
 * Registers the template of the advert break overlay and builds its canvas: a backdrop, a ribbon
 * with an icon and text, and a large counter. The AdBreakOverlay on the root is given the ribbon,
 * text and counter as references.
 */
using Engine.UI;
using Game.Scripts.UI;
using SkrimboGarden.Content.Templates;

namespace SkrimboGarden.Content.HouseAds;

/// <summary>The ribbon and the big number that announce an advert break.</summary>
internal static class AdBreakTemplate
{
    // Over every window, and under the cover of a level load.
    private const int Order = 800;

    public static void Register(ResourceCatalog catalog) =>
        catalog.Add(GameAssetPath.AdBreakOverlay, new Template<AdBreakOverlay>(Build));

    private static AdBreakOverlay Build()
    {
        var root = Surfaces.ScreenCanvas("AdBreak", Order);
        // Catches the pointer, so that clicks do not reach the windows drawn below order 800.
        root.AddSkin("Backdrop", null, catchesPointer: true).Color = Inks.Backdrop;
        var ribbon = root.AddSkin("Ribbon", Hue.Purple.Ribbon).At(Anchor.Center, 0, 130, 720, 120);
        ribbon.BorderScale = 1.5f;
        ribbon.AddIcon(Icons.Advert, 76).At(Anchor.Left, 84, 10);
        var counter = root.AddOutlined("3", 180).Colored(Inks.Coins).At(Anchor.Center, 0, -60, 260, 260);
        counter.OutlineWidth = 0.09f;

        // Comes last because it needs the ribbon and counter; the text is made inside the
        // initializer.
        return root.Add(new AdBreakOverlay
        {
            WindowId = WindowIds.AdBreak,
            GroupId = WindowGroupId.Overlay,
            Panel = ribbon.RectTransform,
            AdsText = ribbon.AddOutlined("Advert break", 54, Hue.Purple).Keyed("advert_break").Inset(170, 28, 90, 6),
            CounterText = counter,
        });
    }
}
