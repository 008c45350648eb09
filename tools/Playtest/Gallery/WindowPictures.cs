/*
 * Plays scripted games and takes pictures of their windows for an album, in an English and a
 * Russian pass. Each pass starts its own game, brings it to a playable garden and hands it to a
 * shared tour of the windows, with a prefix that keeps the two sets of names apart. The English
 * pass then restarts once more for the adverts.
 */
using Engine.UI;
using Game.Scripts.Economy;
using Game.Scripts.Infrastructure;
using Game.Scripts.Infrastructure.Service;
using Game.Scripts.UI;
using QOR;
using QOR.ADS;

namespace SkrimboGarden.Playtest;

/// <summary>Every window, over a garden that has been played in for a little while.</summary>
internal static class WindowPictures
{
    public static void English(Album album)
    {
        using var game = Playthrough.Launch();
        // The wait ends when the cover is fully opaque, so this picture has to come before
        // RunUntilPlayable.
        game.RunUntil(() => Stage.Find<ServiceFade>()?.Require<CanvasGroup>().Alpha == 1f);
        album.Snap(game, "loading");
        game.RunUntilPlayable();
        game.Player.FollowHints();
        game.Get<ICurrencyService>().Add(400);
        game.Player.Buy("Radish Seed");
        Windows(album, game, "window");
        Adverts(album, game);
    }

    public static void Russian(Album album)
    {
        using var game = Playthrough.NewGame();
        game.Player.FollowTutorial();
        game.Press(Key.Escape);
        game.RunFor(0.5);
        game.Click("Русский");
        game.Press(Key.Escape);
        album.Take(game, "russian-hud");
        Windows(album, game, "russian");
    }

    private static void Windows(Album album, Playthrough game, string prefix)
    {
        var windows = game.Get<IWindowService>();
        Take("seed-shop", () => game.Player.OpenSeedShop());
        Take("inventory", () => windows.ShowWindow(WindowIds.Inventory));
        Take("wiki", () => windows.ShowWindow(WindowIds.Wiki));
        Take("settings", () => game.Click(Stage.FindObject("Settings")!.Transform));
        // Closed by its own Hide, so it does not go through Take, which ends with ClearScreen.
        var rating = game.Get<IUiFactory>().CreateRateMePanel(null);
        rating.Show();
        album.Take(game, $"{prefix}-rating");
        rating.Hide();
        Take("pedestal-offer", () =>
        {
            var offer = game.Get<IUiFactory>().CreateUnlockSkrimboSlotRewardOffer(null);
            offer.Setup(500, () => { });
            offer.Show();
        });

        // The time away leads to the offline earnings window below. `windows` was fetched before
        // this restart, so use it only above.
        game.QuitAndRestart(away: TimeSpan.FromMinutes(10));
        Take("welcome-back", () => game.RunUntil(() => Stage.Find<CollectOfflineEarnings>() is { IsVisible: true }));

        game.Press(Key.Escape);
        album.Take(game, $"{prefix}-pause");
        Stage.Find<QuitMenu>()!.ShowQuitDialogue();
        album.Take(game, $"{prefix}-quit");

        // Clears the screen last, so that the next window is not taken with this one; prefix
        // "russian" and name "wiki" give "russian-wiki".
        void Take(string name, Action open)
        {
            open();
            album.Take(game, $"{prefix}-{name}");
            game.Player.ClearScreen();
        }
    }

    private static void Adverts(Album album, Playthrough game)
    {
        game.QuitAndRestart();
        game.Player.ClearScreen();
        // A zero interval and a one-second timer bring the break on early, within the 120 seconds
        // allowed below.
        IMediation.Default.Settings.InterstitialInterval = 0;
        game.Get<ITimeTrackService>().ResetTimer(AdBreakService.TimerName, TimeSpan.FromSeconds(1));
        game.RunUntil(() => Stage.Find<AdBreakOverlay>() is { IsVisible: true }, seconds: 120);
        game.RunFor(0.3);
        album.Take(game, "advert-break");
        game.RunUntil(() => Stage.Find<FullScreenAdvert>() is not null);
        album.Take(game, "advert");
    }
}
