using System.Security.Cryptography;
using System.Text;
using Engine.UI;
using Game.Scripts.Infrastructure.Service;
using Game.Scripts.Tutorial;
using QOR;

namespace SkrimboGarden.Testing;

/// <summary>Plays at random, with enough sense mixed in for the base to grow. The same seed gives the same run.</summary>
public sealed class SoakRun
{
    private const int FramesPerSecond = 15;

    // Rounds of looking for a way out before a screen is called a trap.
    private const int WaysOutTried = 10;

    // What a player presses to leave a window, a panel or a gate.
    private static readonly string[] WaysOut = ["Close", "Cancel"];

    // Logged on top of a failure when an advert is asked for in the first seconds after a start.
    private const string AdvertsNotSetUp = "Ads Manager bridge not created";

    // What a bed's and a seedling's advert are meant to log when they fail.
    private static readonly string[] AdvertErrors = ["Rewarded Failed", "Rewarded failed"];

    private readonly Playthrough _game;
    private readonly Random _random;
    private readonly Mischief _mischief;
    private readonly SensiblePlay _sense;
    private readonly Queue<Action> _deck = [];
    private readonly HashSet<string> _brokenInMove = [];
    private string _move = "";
    private long _frames;

    public SoakRun(Playthrough game, int seed)
    {
        (_game, _random, _sense) = (game, new Random(seed), new SensiblePlay(game));
        _mischief = new Mischief(game, _random);
        game.FramesPerSecond = FramesPerSecond;
        game.FrameEnded += () => _frames++;
        game.FrameEnded += new Auditor(game, Break).CheckFrame;
    }

    public List<string> Errors { get; } = [];

    public List<string> BrokenInvariants { get; } = [];

    public TimeSpan Played => TimeSpan.FromSeconds((double)_frames / FramesPerSecond);

    public int Restarts { get; private set; }

    public int HiddenMenuVisits { get; private set; }

    public int FailedAdverts { get; private set; }

    /// <summary>The scripted player gives up when, say, the stock changes on its way to the stand.</summary>
    public List<string> ErrandsGivenUp { get; } = [];

    /// <summary>Stands for the whole course of the run so far.</summary>
    public string Fingerprint { get; private set; } = "";

    /// <summary>Set when the game could not be brought back to play even by a restart; the run ends there.</summary>
    public string? StoppedBy { get; private set; }

    /// <summary>While false the game is never quit, so that whatever leaks can pile up.</summary>
    public bool MayRestart { get => _mischief.AnswersQuestions; set => _mischief.AnswersQuestions = value; }

    /// <summary>Plays to the end of the move in which the time is reached.</summary>
    public void PlayUntil(TimeSpan time)
    {
        while (Played < time && StoppedBy is null)
        {
            if (_deck.Count == 0)
                Shuffle();
            Make(_deck.Dequeue());
            if (_game.Host.QuitRequested)
                Make(Restart);
        }
    }

    // Dealt like cards, so that even a short run has every move.
    private void Shuffle()
    {
        (Action Move, int Copies)[] kinds =
        [
            (_mischief.PressKeys, 4), (_mischief.RunAndJump, 2), (_mischief.ClickAnywhere, 3), (_mischief.ClickWidgets, 8),
            (_mischief.DragAnywhere, 2), (_mischief.DragItems, 3), (_mischief.Pause, 1), (_mischief.LookAway, 2),
            (_mischief.ResizeWindow, 1), (_mischief.ChangeAdvertLuck, 2),
            (Meddle, 5), (RunErrand, 8), (VisitHiddenMenu, 1), (RestartIfAllowed, 1),
        ];
        foreach (var move in kinds.SelectMany(kind => Enumerable.Repeat(kind.Move, kind.Copies)).OrderBy(_ => _random.Next()))
            _deck.Enqueue(move);
    }

    private void Make(Action move)
    {
        _move = move.Method.Name;
        _brokenInMove.Clear();
        try
        {
            // A move can find its way barred, as by an advert break that falls due over the button it is about to
            // press: a player waits and tries again, and so that is no finding. What counts is whether play comes back.
            try
            {
                move();
            }
            catch (Exception failure) when (IsGivingUp(failure))
            {
                ErrandsGivenUp.Add(Stamp(failure.Message));
            }

            // Random clicks find the hidden menu's gate too, or leave some other screen up.
            ReturnToPlay();
        }
        catch (Exception failure) when (IsGivingUp(failure))
        {
            Break($"there is no way back to play: {failure.Message}");
            Recover();
        }
        catch (Exception failure)
        {
            Break($"the game failed: {failure}");
            StoppedBy = Stamp(failure.Message);
        }

        foreach (var error in _game.TakeErrors())
        {
            if (AdvertErrors.Contains(error.Message))
                FailedAdverts++;
            else if (!error.Message.Contains(AdvertsNotSetUp, StringComparison.Ordinal))
                Errors.Add(Stamp($"{error.Message} {error.Exception}"));
        }

        // A game that could not be brought back may have no character, or no host, to take a fingerprint of.
        if (StoppedBy is not null)
            return;
        var state = $"{Fingerprint} {_frames} {_game.Player.Position} {SaveJson.Write(_game.Progress)}";
        Fingerprint = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(state)))[..16];
    }

    // A restart is the last way back; when even that does not come to play, nothing more can be learnt from this run.
    private void Recover()
    {
        try
        {
            _game.QuitAndRestart();
        }
        catch (Exception failure) when (IsGivingUp(failure))
        {
            Break($"the game does not come back to play after a restart: {failure.Message}");
            StoppedBy = Stamp(failure.Message);
        }
    }

    private static bool IsGivingUp(Exception failure) => failure is InvalidOperationException or TimeoutException;

    private void Meddle() => Attempt(_mischief.Meddle);

    // The tutorial keeps the seed shop open until its own seed has been bought.
    private void RunErrand() => Attempt(_game.Player.TutorialStep is 0 or 1 ? BuyFirstSeed : _sense.TakeTurn);

    private void BuyFirstSeed() => _game.Player.Buy(BuyPlantSeedsTutorialStep.PlantId);

    private void Attempt(Action errand)
    {
        ReturnToPlay();
        try
        {
            errand();
        }
        catch (Exception failure) when (IsGivingUp(failure))
        {
            ErrandsGivenUp.Add(Stamp(failure.Message));
            _game.Player.Stand();

            // Whatever spoilt the errand, it must not have been a place or a screen that cannot be left.
            ReturnToPlay();
            _game.Player.WalkTo(Content.BaseLayout.Start.Position);
        }
    }

    private void VisitHiddenMenu()
    {
        ReturnToPlay();
        var (lane, layout) = (_game.Player.Lanes[0], Holdings.LayoutOf(_game));
        _mischief.VisitHiddenMenu();
        if (!lane.IsDestroyed)
            return;

        ReturnToPlay();
        RequireSame(layout, Holdings.LayoutOf(_game));
    }

    private void RestartIfAllowed()
    {
        if (MayRestart)
            Restart();
    }

    private void Restart()
    {
        // A resumed tutorial may move an item into the slot that it points at.
        var keepsOrder = _game.Player.TutorialStep is null;
        string Everything() => Holdings.LayoutOf(_game) + SaveJson.Write(_game.Progress.WikiData)
            + (keepsOrder ? SaveJson.Write(_game.Progress.InventoryData) : "");

        Restarts++;
        var before = Everything();
        _game.QuitAndRestart(away: TimeSpan.FromSeconds(_random.Next(2) * _random.Next(1200)));
        RequireSame(before, Everything());
    }

    /// <summary>
    /// Leaves whatever is on the screen as a player would: sits out what cannot be hurried, takes back a question or the
    /// pause with Escape, closes the game's windows, and presses whatever "Close" or "Cancel" any other screen offers.
    /// </summary>
    private void ReturnToPlay()
    {
        var sawHiddenMenu = false;
        for (var round = 0; !IsInPlay(); round++)
        {
            if (round == WaysOutTried)
                throw new InvalidOperationException($"No way out is left on this screen: {DescribeScreen()}");

            sawHiddenMenu |= Stage.FindScene(HiddenInformation.SceneName) is not null;
            _game.RunUntil(() => !Input.IsWithheld && !SceneLoaderBase.IsLoadingLevel());

            // An advert break that falls due in the pause waits for its end, so the pause is taken back first.
            if (WarningPanel.IsShown || PauseManager.IsPaused())
                _game.Press(Key.Escape);
            else
            {
                Mischief.SitOutAdBreak(_game);
                if (WayOut() is { } button)
                    _game.Click(Reach.PixelOf(button));
                else if (_game.IsPlayable)
                    _game.Player.ClearScreen();
            }

            _game.RunFor(0.5);
        }

        if (sawHiddenMenu)
            HiddenMenuVisits++;
    }

    private bool IsInPlay() =>
        _game.IsPlayable && Time.Delta > 0f && !Input.IsWithheld && !WarningPanel.IsShown && !PauseManager.IsPaused()
        && WayOut() is null;

    // The topmost of the ways out that the pointer can reach, whatever screen they belong to.
    private Button? WayOut() => Stage.FindAll<Button>().FindLast(button =>
        button.IsUsable && Reach.IsVisible(button) && _game.CanReach(button)
        && (WaysOut.Contains(button.SceneObject.Name)
            || button.SceneObject.GetInChildren<Text>() is { } label && WaysOut.Contains(label.Value)));

    private static string DescribeScreen()
    {
        var words = Stage.FindAll<Text>().Where(label => label.IsActiveAndEnabled && Reach.IsVisible(label))
            .Select(label => label.Value.ReplaceLineEndings(" ")).Where(value => value.Length > 0).Distinct().Take(12);
        return $"the scene {Stage.ActiveScene.Name}, which reads {string.Join(" | ", words)}";
    }

    private void RequireSame(string before, string after)
    {
        if (before != after)
            Break($"the base came back changed, from {before} to {after}");
    }

    private void Break(string invariant)
    {
        if (_brokenInMove.Add(invariant))
            BrokenInvariants.Add(Stamp(invariant));
    }

    // In hours of play, which run past a day.
    private string Stamp(string finding) => $@"{(int)Played.TotalHours:00}:{Played:mm\:ss} {_move}: {finding}";
}
