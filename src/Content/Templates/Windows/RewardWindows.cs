/*
 * Builds two popup windows and registers the methods that make them as templates. Each builder
 * starts with a screen canvas and a WindowFrame, fills the frame's body, and adds the window
 * component to the root last, since that component is handed the texts and buttons made before it.
 * The sound component follows, as it needs the window.
 */
using Engine.UI;
using Game.Scripts.UI;

namespace SkrimboGarden.Content.Templates;

/// <summary>The small windows that hand something out.</summary>
internal static class RewardWindows
{
    public static void Register(ResourceCatalog catalog) => catalog
        .Add(GameAssetPath.CollectOfflineEarnings, new Template<CollectOfflineEarnings>(OfflineEarnings))
        .Add(GameAssetPath.UnlockSkrimboSlotRewardWindow, new Template<UnlockSkrimboSlotRewardOfferWindow>(SlotOffer));

    private static CollectOfflineEarnings OfflineEarnings()
    {
        var root = Surfaces.ScreenCanvas("CollectOfflineEarnings", ScreenOrder.Popup);
        var frame = WindowFrame.AddTo(root, "Welcome back!", Hue.Gold, 620, 500);
        frame.Title.Keyed("offline_title");
        AddPrize(frame.Body, Icons.Coin);
        frame.Body.AddBody("While you were away, your Skrimbos earned").Keyed("offline_message")
            .At(Anchor.Bottom, 0, 166, 540, 40);
        // At leaves the pivot on the bottom edge, so Centered must come after it: the pivot rises
        // to the middle and y goes from 6 to 42, while the button stays where it was.
        var collect = frame.Body.AddButton("Collect", Hue.Green, "Collect", width: 280, height: 72)
            .Keyed("offline_collect").At(Anchor.Bottom, 0, 6).Centered();
        // The window knows only the collect button as its CloseButton. Passing the corner button's
        // click on to it makes that button, and Escape, which presses it through the frame,
        // collect as well.
        frame.Close.Clicked += collect.RaiseClicked;

        var window = root.Add(new CollectOfflineEarnings
        {
            WindowId = WindowIds.OfflineEarnings,
            GroupId = WindowGroupId.Popup,
            ProfitText = frame.Body.AddOutlined("", 56).Colored(Inks.Coins).At(Anchor.Bottom, 0, 90, 540, 76),
            CloseButton = collect,
        });
        root.Add(new OpenCloseSoundWindow { Window = window });
        return window;
    }

    /// <summary>
    /// Title and message start empty and are handed to the window as Label and MessageText. Here
    /// the frame's own close button closes it, apart from the advert button.
    /// </summary>
    private static UnlockSkrimboSlotRewardOfferWindow SlotOffer()
    {
        var root = Surfaces.ScreenCanvas("UnlockSkrimboSlotRewardWindow", ScreenOrder.Popup);
        var frame = WindowFrame.AddTo(root, "", Hue.Purple, 620, 440);
        AddPrize(frame.Body, Icons.Lock);

        var window = root.Add(new UnlockSkrimboSlotRewardOfferWindow
        {
            WindowId = WindowIds.UnlockSkrimboSlotReward,
            GroupId = WindowGroupId.Popup,
            Label = frame.Title,
            MessageText = frame.Body.AddBody("", 28).At(Anchor.Bottom, 0, 92, 540, 56),
            WatchAdButton = frame.Body.AddButton("Watch", Hue.Purple, "Watch", Icons.Advert, 280, 72)
                .Keyed("offer_watch").At(Anchor.Bottom, 0, 6).Centered(),
            CloseButton = frame.Close,
        });
        root.Add(new OpenCloseSoundWindow { Window = window });
        return window;
    }

    private static void AddPrize(RectTransform body, Sprite icon)
    {
        var place = body.AddRect("Prize").At(Anchor.Top, 0, -10, 180, 180);
        // Added before the icon, so that the rays lie behind it.
        var rays = place.AddIcon(Skins.Sunburst, 250);
        rays.Color = Hue.Gold.Main;
        // A full turn in 24 seconds is 15 degrees a second. Linear easing keeps the speed even
        // where one turn runs into the next.
        rays.Transform.TweenTurn(Vector3.Forward, -360f, 24f).Eased(Ease.Linear).Endless().InRealTime();
        place.AddIcon(icon, 120);
    }
}
