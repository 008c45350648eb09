using System.Runtime.CompilerServices;
using Engine.UI;
using Game.Scripts.Economy;
using Game.Scripts.Infrastructure.Service;
using Game.Scripts.UI;
using QOR;
using QOR.ADS;

namespace SkrimboGarden.Testing;

/// <summary>
/// Plays the game as a person would: it may look at anything, but acts by keys and clicks alone. It sits through advert
/// breaks, closes what pops up in its way, and throws when something that it set out to do cannot be done.
/// </summary>
public sealed partial class Player(Playthrough game)
{
    private const int Attempts = 4;

    private string _lastMiss = "";

    public int Coins => game.Get<ICurrencyService>().Current;

    public ItemsDatabase Catalogue => game.Get<IStaticDataService>().Data.ItemsDatabase;

    /// <summary>Lets time pass, and deals with whatever comes up meanwhile.</summary>
    public void Wait(double seconds)
    {
        game.RunFor(seconds);
        ClearScreen();
    }

    /// <summary>Waits until an advert is to be had, asks for it in the given way, and watches it to its end.</summary>
    public void WatchAdvert(Action ask)
    {
        game.RunUntil(() => AdsManager.IsAdReady(AdKind.Rewarded));
        ask();
        game.RunUntil(AdsManager.IsDisplayedRewardedVideo, seconds: 2);
        game.RunUntil(() => !Input.IsWithheld && Stage.Find<FullScreenAdvert>() is null);
        game.RunFrames(2);
    }

    /// <summary>Sits through an advert break and closes every window, except one that is in use.</summary>
    public void ClearScreen(BaseWindow? except = null)
    {
        for (var round = 0; round < 10; round++)
        {
            game.RunUntil(() => !IsInterrupted());
            var buttons = OpenWindows().Where(window => window != except).Select(CloseButtonOf).OfType<Button>().ToList();
            if (buttons is [])
                return;

            // A window may still be springing up, and one may cover another.
            game.RunFor(0.3);
            TryClick(buttons.FindLast(game.CanReach) ?? buttons[^1]);
            game.RunFor(0.3);
        }

        throw new InvalidOperationException($"These windows do not close: {string.Join(", ", OpenWindows())}");
    }

    private static bool IsInterrupted() =>
        Input.IsWithheld
        || SceneLoaderBase.IsLoadingLevel()
        || OpenWindows().Exists(window => window.GroupId == WindowGroupId.Overlay);

    private static List<BaseWindow> OpenWindows() => Windows<BaseWindow>().FindAll(window => window.GroupId != WindowGroupId.HUD);

    private static List<T> Windows<T>() where T : BaseWindow => Stage.FindAll<T>().FindAll(window => window.IsVisible);

    private static Button? CloseButtonOf(BaseWindow window) =>
        window.SceneObject.GetAllInChildren<Button>().Find(button => button is { SceneObject.Name: "Close", Interactable: true });

    /// <summary>Tries again when a window or an advert has come between the player and a click.</summary>
    private void Achieve(
        Func<bool> goal, Action attempt, BaseWindow? within = null, [CallerArgumentExpression(nameof(goal))] string what = "")
    {
        for (var tries = 0; !goal(); tries++)
        {
            if (tries == Attempts)
                throw new InvalidOperationException($"The player, at {Position}, did not get this done: {what}. {_lastMiss}");
            if (tries > 0)
                game.RunFor(0.5);
            ClearScreen(within);
            attempt();
        }
    }

    private void TryClick(Component target)
    {
        try
        {
            game.Click(target);
        }
        catch (InvalidOperationException miss)
        {
            _lastMiss = miss.Message;
        }
    }
}
