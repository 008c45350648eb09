using Engine.UI;
using Game.Scripts.Economy;

namespace Game.Scripts.UI;

/// <summary>Tells the player what the Skrimbos earned while the game was closed, and credits it when it closes.</summary>
public sealed class CollectOfflineEarnings : BaseWindow
{
    private IOfflineEarningsService _offlineEarningsService = null!;
    private ICurrencyService _currencyService = null!;
    private ISendAnalyticsService _sendAnalyticsService = null!;
    private int _offlineEarned;
    private bool _wasShown;
    private bool _isCollected;
    private bool _reportedUnshown;

    /// <summary>The amount is put in front of the words that it has.</summary>
    public required Text ProfitText { get; init; }

    public required Button CloseButton { get; init; }

    public void Construct(
        IOfflineEarningsService offlineEarningsService,
        ICurrencyService currencyService,
        ISendAnalyticsService sendAnalyticsService)
    {
        (_offlineEarningsService, _currencyService) = (offlineEarningsService, currencyService);
        _sendAnalyticsService = sendAnalyticsService;
    }

    public override void Show()
    {
        base.Show();
        if (_wasShown)
            return;

        _wasShown = true;
        _offlineEarned = int.CreateSaturating(Math.Round(_offlineEarningsService.Earned));
        ProfitText.Value = $"+{_offlineEarned} {ProfitText.Value}";
    }

    // The scene's set-up hides the window as soon as it is made, which counts as collecting nothing. After a show only
    // the first close credits what was earned, so that nothing is paid or reported twice.
    public override void Hide()
    {
        base.Hide();
        if (_wasShown ? _isCollected : _reportedUnshown)
            return;

        if (_wasShown)
        {
            _isCollected = true;
            _currencyService.Add(_offlineEarned);
        }
        else
        {
            _reportedUnshown = true;
        }

        _sendAnalyticsService.OfflineReward(watchReward: false, _offlineEarned);
    }

    protected override void OnStart() => CloseButton.Clicked += Hide;

    protected override void OnDisable() => CloseButton.ClearListeners();
}
