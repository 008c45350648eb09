/*
 * Checks when the rating prompt appears: after 300 seconds of play, after 600 in the next session
 * if it was closed, and not again once a star was given. Idle passes the time, and
 * AssertComesAfter checks both sides of the moment.
 */
using Engine.UI;
using Game.Scripts.UI;

namespace Game.Tests.Services;

public sealed class RatingPromptTests : IDisposable
{
    private readonly Playthrough _game = Playthrough.NewGame();

    private static bool IsAsking => Stage.Find<RateMePanel>() is { IsVisible: true };

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_prompt_comes_after_five_minutes_then_after_ten_and_never_once_rated()
    {
        AssertComesAfter(300);
        Press("Close");
        Assert.False(IsAsking);

        _game.QuitAndRestart(TimeSpan.FromHours(1));
        AssertComesAfter(600);
        Press("Star 5");
        Assert.False(IsAsking);

        // The store link ships empty.
        Assert.Empty(_game.OpenedLinks);
        Assert.False(_game.HasLogged("was not opened"));

        _game.QuitAndRestart();
        // This goes past the 600 seconds of the second wait, so a prompt that was still due would
        // show.
        Idle(650);
        Assert.False(IsAsking);
        Assert.Equal(5, _game.Progress.GameData.RateGameStar);
    }

    private void AssertComesAfter(int seconds)
    {
        // For 300 seconds this idles 290, finds no prompt, and then runs on until it comes.
        Idle(seconds - 10);
        Assert.False(IsAsking);
        _game.RunUntil(() => IsAsking);
    }

    private void Idle(int seconds)
    {
        // Each restart needs the pause again, so that no advert break cuts into the wait.
        _game.Get<IAdBreakService>().PauseTimer();
        // At five frames a second, 290 seconds take only 1450 frames.
        _game.FramesPerSecond = 5;
        _game.RunFor(seconds);
    }

    private void Press(string name)
    {
        _game.RunFor(1);
        _game.Click(Stage.Find<RateMePanel>()!.SceneObject.GetAllInChildren<Button>().Single(b => b.SceneObject.Name == name));
        _game.RunFrames(2);
    }
}
