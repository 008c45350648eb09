namespace Game.Scripts.Economy;

/// <summary>
/// The coin balance. Spending more than there is, is silently refused. Prices and incomes come from tuning that a
/// remote document can set below zero, so the balance never moves the wrong way: a negative price costs nothing and a
/// negative income earns nothing.
/// </summary>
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

    /// <summary>What a price takes from the balance, and so what a sign or a button shows of it.</summary>
    public static int Charged(int price) => Math.Max(price, 0);

    public void Add(int amount) => Change(Math.Max(amount, 0));

    public bool Has(int amount) => Current >= amount;

    public void Remove(int amount) => TrySpend(amount);

    public bool TrySpend(int price)
    {
        if (!Has(price))
            return false;
        Change(-(long)Charged(price));
        return true;
    }

    private void Change(long by)
    {
        progressService.Progress.CurrencyCount = (int)Math.Clamp(Current + by, 0, int.MaxValue);
        AmountChanged?.Invoke(Current);
    }
}
