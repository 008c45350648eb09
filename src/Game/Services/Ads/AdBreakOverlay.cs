using Engine.UI;

namespace Game.Scripts.UI;

/// <summary>Announces an advert break, counts down from three and then asks for the advert.</summary>
public sealed class AdBreakOverlay : BaseWindow
{
    private IAdBreakService _adBreakService = null!;
    private Tween? _sequence;

    /// <summary>The overlay has gone, with its scene perhaps, before it could ask for the advert.</summary>
    public event Action? Interrupted;

    public required RectTransform Panel { get; init; }

    public required Text AdsText { get; init; }

    public required Text CounterText { get; init; }

    public void Construct(IAdBreakService adBreakService) => _adBreakService = adBreakService;

    // The overlay covers the screen and catches the pointer, so a drag begun under it, on a slider of the settings say,
    // ends here rather than go on moving what the player can no longer see.
    public override void Show()
    {
        base.Show();
        EventSystem.LetGoEverywhere();
        PlayIntro();
    }

    protected override void OnDisable()
    {
        if (_sequence is null)
            return;
        _sequence.Kill();
        _sequence = null;
        if (!Application.IsQuitting)
            Interrupted?.Invoke();
    }

    private void PlayIntro()
    {
        _sequence?.Kill();
        Panel.LocalScale = new Vector3(0f, 1f, 1f);
        AdsText.Alpha = CounterText.Alpha = 0f;
        _sequence = new TweenSequence()
            .Then(Panel.TweenScale(Vector3.One, 0.4f).Eased(Ease.OutBack))
            .ThenCall(() => AdsText.TweenAlpha(1f, 0.2f).InRealTime())
            .ThenWait(0.2f)
            .WhenDone(PlayCountdown);
    }

    private void PlayCountdown()
    {
        var countdown = new TweenSequence();
        foreach (var number in (string[])["3", "2", "1"])
            countdown.ThenCall(() => ShowNumber(number)).ThenWait(1f);
        _sequence = countdown.InRealTime().WhenDone(AskForAdvert);
    }

    private void ShowNumber(string number)
    {
        (CounterText.Alpha, CounterText.Value, CounterText.Transform.LocalScale) = (1f, number, Vector3.Zero);
        CounterText.Transform.TweenScale(Vector3.One, 0.5f).Eased(Ease.OutBack).InRealTime();
    }

    private void AskForAdvert()
    {
        _sequence = null;
        _adBreakService.ShowAds();
    }
}
