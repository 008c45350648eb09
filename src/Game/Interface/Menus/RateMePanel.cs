using Engine.UI;

namespace Game.Scripts.UI;

/// <summary>The window in which the player gives the game its stars.</summary>
public sealed class RateMePanel : BaseWindow
{
    private int _currentRate;

    /// <summary>Carries the window's id and the number of stars.</summary>
    public event Action<string, int>? OnRateCompleted;

    /// <summary>In display order. One without a button on its object is only shown.</summary>
    public required StarUi[] Stars { get; init; }

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var (index, star) in Stars.Index())
            star.Get<Button>()?.Clicked += () => SetRate(index + 1);
        Refresh(_currentRate);
    }

    private void SetRate(int rate)
    {
        _currentRate = rate;
        Refresh(rate);
        OnRateCompleted?.Invoke(WindowId, rate);
    }

    private void Refresh(int rate)
    {
        foreach (var (index, star) in Stars.Index())
            star.SetActive(index < rate);
    }
}
