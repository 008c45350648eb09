using Game.Scripts.Economy;

namespace Game.Scripts.Skrimbos;

/// <summary>Piles up coins once a second until they are collected. The pile is not saved.</summary>
public sealed class CoinsGenerator : Component
{
    private const float StepSeconds = 1f;

    private ICurrencyService _currencyService = null!;
    private float _total;
    private float _timeLeft;

    /// <summary>Carries the pending coins.</summary>
    public event Action<float>? Updated;

    /// <summary>Never below zero: a Skrimbo tuned to earn less than nothing earns nothing, here and while away.</summary>
    public float CurrencyPerSecond { get; private set; }

    public void Construct(ICurrencyService currencyService) => _currencyService = currencyService;

    public void Setup(float currencyPerSecond) => CurrencyPerSecond = Math.Max(currencyPerSecond, 0f);

    /// <summary>Pays the whole coins; the fraction is lost, and the second starts again.</summary>
    public void Collect()
    {
        _currencyService.Add(int.CreateSaturating(_total));
        StartStep(pending: 0f);
    }

    protected override void OnFrame()
    {
        _timeLeft -= Time.Delta;
        if (_timeLeft <= 0f)
            StartStep(_total + CurrencyPerSecond);
    }

    private void StartStep(float pending)
    {
        (_timeLeft, _total) = (StepSeconds, pending);
        Updated?.Invoke(pending);
    }
}
