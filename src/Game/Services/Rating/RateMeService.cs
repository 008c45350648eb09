/*
 * Starts a named timer at initialisation and shows the rating panel when it completes. The panel
 * closes on a Window_RateMe press or on a rating, but only a rating sets RateGame, after which
 * later runs ask no more. Nothing here resets the timer after a showing, so a panel that was
 * closed unrated waits for the next run. Button presses are listened to only while the panel is
 * up.
 */
using Game.Scripts.Controls;
using Game.Scripts.Infrastructure.Signals;
using Game.Scripts.UI;
using QOR;

namespace Game.Scripts.RateMe;

/// <summary>Asks for stars once in a run, some minutes in, until the player has given any.</summary>
public interface IRateMeService
{
    void PauseTimer();

    void ResumeTimer();
}

public sealed class RateMeService(
    IPlayerProgressService progressService,
    ITimeTrackService timeTrackService,
    IUiFactory uiFactory,
    SignalBus signalBus,
    IInputService inputService) : IRateMeService, IInitializable
{
    public const string TimerName = "RateMe";

    private const int FewestStarsForStore = 4;

    private static readonly TimeSpan FirstWait = TimeSpan.FromSeconds(300);
    private static readonly TimeSpan LaterWait = TimeSpan.FromSeconds(600);

    private TimeSpan _interval = FirstWait;
    private RateMePanel? _panel;
    private bool _isShowing;

    private GameData GameData => progressService.Progress.GameData;

    public void Initialize()
    {
        // A rated game returns before subscribing, so even a timer set going by ResumeTimer would
        // complete without showing the panel.
        if (GameData.RateGame)
            return;

        // A player who has seen the panel before waits 600 seconds, not 300.
        _interval = GameData.RateMeShowed ? LaterWait : FirstWait;
        timeTrackService.ResetTimer(TimerName, _interval);
        signalBus.Subscribe<TimeTrackCompletedSignal>(OnTimerCompleted);
    }

    public void ShowRateMePanel()
    {
        // A panel that is gone is made anew. The handler is attached only here, so showing the
        // same panel again does not record a rating twice.
        if (!_panel.Exists())
        {
            _panel = uiFactory.CreateRateMePanel(null);
            _panel.OnRateCompleted += OnRateCompleted;
        }

        GameData.RateMeShowed = true;
        _panel.Show();
        SetShowing(true);
    }

    public void PauseTimer()
    {
        timeTrackService.PauseTimer(TimerName);
        Log.Info("[RateMeService] Timer paused.");
    }

    public void ResumeTimer()
    {
        timeTrackService.ResumeTimer(TimerName, _interval);
        Log.Info("[RateMeService] Timer resumed.");
    }

    private void OnTimerCompleted(TimeTrackCompletedSignal signal)
    {
        if (signal.TimerName == TimerName)
            ShowRateMePanel();
    }

    private void OnButtonPressed(UIId id)
    {
        if (id != UIId.Window_RateMe || !_panel.Exists())
            return;
        _panel.Hide();
        SetShowing(false);
    }

    private void OnRateCompleted(string windowId, int stars)
    {
        // The id decides only whether the panel is hidden; the stars are stored in either case.
        if (windowId == WindowIds.RateMe)
            _panel?.Hide();
        SetShowing(false);

        GameData.RateGame = true;
        GameData.RateGameStar = stars;
        // Four stars or more open the store page, three are only stored. The pattern also rules
        // out a link that is null or empty.
        if (stars >= FewestStarsForStore && QORSettings.settings.RatingStoreLink is { Length: > 0 } link)
            Links.Open(link);
    }

    private void SetShowing(bool isShowing)
    {
        // Lets through only real changes, so showing an open panel again adds no second
        // subscription, which one removal would leave behind.
        if (_isShowing == isShowing)
            return;

        _isShowing = isShowing;
        if (isShowing)
            inputService.OnButtonPressed += OnButtonPressed;
        else
            inputService.OnButtonPressed -= OnButtonPressed;
    }
}
