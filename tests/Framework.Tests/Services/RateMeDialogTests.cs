/*
 * Plays the rating dialog by clicking its images by name, then checks the stored counters, the
 * rest between two showings and the detour a scene change takes through the dialog. Answer is one
 * full round: it opens the dialog, presses the given names in order and requires that it has gone.
 * Outcomes are read from stored settings and from what ShowDialogue returns.
 */
using Engine.UI;
using QOR;
using RateMePlugin;

namespace Framework.Tests.Services;

public sealed class RateMeDialogTests : IDisposable
{
    private const string DialogScene = nameof(Scenes.RateMeScene);

    private readonly GameDriver _game =
        (FrameworkGame.Phone with { Scenes = [FrameworkAssets.RatingScene] })
        .Boot();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("Star 5", 1, 0, 0)]
    [InlineData("Star 4,Close", 1, 0, 0)]
    [InlineData("Star 5,Star 2,Rate", 0, 1, 0)]
    [InlineData("Rate,Star 1,Close", 0, 0, 1)]
    public void Each_answer_is_counted_once(string presses, int positive, int negative, int closed)
    {
        // A lone five-star press counts as positive without Rate, but "Star 5,Star 2,Rate" gives
        // 0, 1, 0, so a lower star pressed straight after replaces the first. Rate before any star
        // settles nothing, which leaves the last case to end as closed.
        Answer(presses.Split(','));

        Assert.Equal(
            [positive, negative, closed],
            new[] { RateMeModule.prefPositiveCountKey, RateMeModule.prefNegativeCountKey, RateMeModule.prefCloseCountKey }
                .Select(key => StoredSettings.GetInt(key)));
        Assert.Equal(positive > 0, _game.HasLogged("In-app review"));
    }

    [Theory]
    [InlineData("Star 5", 1)]
    [InlineData("Star 1,Rate", 2)]
    [InlineData("Close", 3)]
    public void The_dialog_rests_for_a_minute_and_gives_up_for_good_at_its_limit(string presses, int limit)
    {
        for (var i = 0; i < limit; i++)
        {
            Answer(presses.Split(','));
            Assert.False(RateMeModule.ShowDialogue(true));
            // The minute has to pass before the next round, because Answer requires ShowDialogue
            // to succeed.
            _game.RunFor(60);
        }

        _game.QuitAndRestart();
        _game.RunFor(1);
        // Nothing but stored state can refuse here, since the game has restarted; ignoring the
        // internal delay lifts the refusal.
        Assert.False(RateMeModule.ShowDialogue(true));
        Assert.True(RateMeModule.ShowDialogue(true, ignoreInternalDelay: true));
    }

    [Fact]
    public void The_offer_leads_a_transition_through_the_dialog_scene()
    {
        SceneLoaderBase.AddOffer(new AfterHome());
        SceneLoaderBase.SwitchToScene(FrameworkGame.Away);
        _game.FinishTransition();
        Assert.True(_game.Shows("Do you enjoy the game?"));

        Press("Star 3");
        // A star counts as lit when its alpha is exactly 1, and the comparison relies on FindAll
        // returning the stars from first to last.
        var lit = Stage.FindAll<StarScript>().Select(star => star.Get<Image>()!.Color.A == 1f);
        Assert.Equal([true, true, true, false, false], lit);
        Press("Rate");
        _game.FinishTransition();

        Assert.Equal(FrameworkGame.Away, Stage.ActiveScene.Name);
    }

    private void Answer(string[] presses)
    {
        CanvasConstructor.CreateEventSystemIfNotExist();
        _game.RunFrames(2);
        Assert.True(RateMeModule.ShowDialogue(true));
        _game.RunFor(0.5);
        foreach (var name in presses)
            Press(name);
        _game.RunFor(2);
        Assert.False(RateMeModule.IsVisible());
    }

    private void Press(string name) => _game.Click(Stage.FindAll<Image>().First(image => image.SceneObject.Name == name));

    private sealed class AfterHome : RataMeBaseOffer
    {
        public override string OfferScene() => DialogScene;

        public override IReadOnlyCollection<string> ScenesList() => [FrameworkGame.Home];
    }
}
