using System.Security.Cryptography;
using System.Text;
using Game.Scripts.Infrastructure.Service;
using Game.Scripts.Infrastructure.States;
using Game.Scripts.Tutorial;
using QOR;

namespace SkrimboGarden.Testing;

/// <summary>Plays at random, with enough sense mixed in for the base to grow. The same seed gives the same run.</summary>
public sealed class SoakRun
{
    private const int FramesPerSecond = 15;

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

    /// <summary>While false the game is never quit, so that whatever leaks can pile up.</summary>
    public bool MayRestart { get => _mischief.AnswersQuestions; set => _mischief.AnswersQuestions = value; }

    /// <summary>Plays to the end of the move in which the time is reached.</summary>
    public void PlayUntil(TimeSpan time)
    {
        while (Played < time)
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
            move();

            // Random clicks find the hidden menu's gate too.
            if (!_game.Get<IGameStateMachine>().IsPlaying)
                ComeBackFromHiddenMenu();
        }
        catch (Exception failure) when (IsGivingUp(failure))
        {
            Break($"there is no way back to play: {failure.Message}");
            _game.QuitAndRestart();
        }

        foreach (var error in _game.TakeErrors())
        {
            if (AdvertErrors.Contains(error.Message))
                FailedAdverts++;
            else if (!error.Message.Contains(AdvertsNotSetUp, StringComparison.Ordinal))
                Errors.Add(Stamp($"{error.Message} {error.Exception}"));
        }

        var state = $"{Fingerprint} {_frames} {_game.Player.Position} {SaveJson.Write(_game.Progress)}";
        Fingerprint = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(state)))[..16];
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

        ComeBackFromHiddenMenu();
        RequireSame(layout, Holdings.LayoutOf(_game));
    }

    private void ComeBackFromHiddenMenu()
    {
        HiddenMenuVisits++;
        _game.RunFor(0.5);

        // An advert break can fall due over the gate too, and has to be sat out there.
        if (!_game.IsPlayable)
            Mischief.SitOutAdBreak(_game);

        if (!_game.IsPlayable && _game.Shows("Cancel"))
            _game.Click("Cancel");
        _game.RunUntilPlayable();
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

    private void ReturnToPlay()
    {
        // Escape takes back a question first, and then the pause.
        for (var presses = 0; presses < 10 && (Input.IsWithheld || WarningPanel.IsShown || PauseManager.IsPaused()); presses++)
        {
            _game.RunUntil(() => !Input.IsWithheld);
            if (WarningPanel.IsShown || PauseManager.IsPaused())
                _game.Press(Key.Escape);
            _game.RunFor(0.5);
        }

        _game.Player.ClearScreen();
        _game.RunUntil(() => _game.IsPlayable && Time.Delta > 0f && !WarningPanel.IsShown);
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

    private string Stamp(string finding) => $@"{Played:hh\:mm\:ss} {_move}: {finding}";
}
