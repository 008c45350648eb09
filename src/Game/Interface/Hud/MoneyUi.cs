/*
 * Follows the currency service's amount and animates the label from the old number to the new one.
 * OnStart shows the amount at once and then subscribes, so the first number appears without
 * animation. It listens until it is destroyed, and the three tween fields let a new change finish
 * the animations of the one before.
 */
using Engine.UI;
using Game.Scripts.Economy;

namespace Game.Scripts.UI;

/// <summary>The coin counter of the HUD.</summary>
public sealed class MoneyUi : BaseWindow
{
    private ICurrencyService _currencyService = null!;
    private int _currentValue;
    private Tween? _tween;
    private Tween? _colorTween;
    private Tween? _punchTween;

    public required Text Text { get; init; }

    public Color GainColor { get; init; } = new(0f, 1f, 0f);

    public Color SpendColor { get; init; } = new(1f, 0f, 0f);

    public float AnimDuration { get; init; } = 0.5f;

    public void Construct(ICurrencyService currencyService) => _currencyService = currencyService;

    protected override void OnStart()
    {
        _currentValue = _currencyService.Current;
        Text.Set(_currentValue);
        _currencyService.AmountChanged += UpdateText;
    }

    protected override void OnDestroy() => _currencyService.AmountChanged -= UpdateText;

    private void UpdateText(int newValue)
    {
        AnimateValueChange(_currentValue, newValue);
        _currentValue = newValue;
    }

    private void AnimateValueChange(int oldValue, int newValue)
    {
        // Coins may change again within the animation's time. The running count is completed
        // first, so that two tweens do not write different numbers to the label.
        _tween.KillIfValid(complete: true);
        _tween = Text.TweenNumber(oldValue, newValue, AnimDuration);

        _colorTween.KillIfValid(complete: true);
        _colorTween = Text.Flash(oldValue < newValue ? GainColor : SpendColor, AnimDuration);

        // Completed before the next punch, so that the new one does not start from a label still
        // scaled by the old.
        _punchTween.KillIfValid(complete: true);
        _punchTween = Text.Punch(AnimDuration);
    }
}
