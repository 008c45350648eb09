namespace Game.Scripts.Economy;

/// <summary>The coin balance. Spending more than there is, is silently refused.</summary>
public interface ICurrencyService
{
    event Action<int>? AmountChanged;

    int Current { get; }

    void Add(int amount);

    bool Has(int amount);

    void Remove(int amount);

    bool TrySpend(int price);
}

public sealed class CurrencyService(IPlayerProgressService progressService) : ICurrencyService
{
    public event Action<int>? AmountChanged;

    public int Current => progressService.Progress.CurrencyCount;

    public void Add(int amount) => Change(amount);

    public bool Has(int amount) => Current >= amount;

    public void Remove(int amount) => TrySpend(amount);

    public bool TrySpend(int price)
    {
        if (!Has(price))
            return false;
        Change(-(long)price);
        return true;
    }

    private void Change(long by)
    {
        progressService.Progress.CurrencyCount = (int)Math.Clamp(Current + by, 0, int.MaxValue);
        AmountChanged?.Invoke(Current);
    }
}
