using Game.Scripts.Economy;

namespace SkrimboGarden.Testing;

public static class Balance
{
    /// <summary>Brings the balance to the amount the way play would: by earning or by spending.</summary>
    public static void SetTo(this ICurrencyService coins, int amount)
    {
        if (amount >= coins.Current)
            coins.Add(amount - coins.Current);
        else
            coins.Remove(coins.Current - amount);
    }
}
