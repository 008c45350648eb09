/*
 * Turns moments of play into named events with a few fields. Counts and rates are read from the
 * providers at the time of the call, so game state must be up to date before a method is called.
 * Everything ends in Send, which logs the event and, outside development builds, passes it to
 * AnalyticsManager.
 */
using System.Text.Json;
using Game.Scripts.Lanes;
using Game.Scripts.Skrimbos;
using QOR;

namespace Game.Scripts.Infrastructure.Service;

/// <summary>The moments of play that the game reports. A purchase is reported after its unlock, so the count has it.</summary>
public interface ISendAnalyticsService
{
    void BuyLine(string lineId);

    void BuyCell();

    void BuySkrimboSlot(int price, bool rewarded);

    void BuySeedsFirstTime(string seedId);

    void PlayerIncome();

    void OfflineReward(bool watchReward, int reward);
}

public sealed class SendAnalyticsService(
    IStaticDataService staticData, IPlantLinesProvider plantLinesProvider, ISkrimboSlotsProvider skrimboSlotsProvider)
    : ISendAnalyticsService
{
    /// <summary>
    /// The number includes the line just bought. An id missing from the configuration is reported
    /// with price 0.
    /// </summary>
    public void BuyLine(string lineId) => Send("Buy_line", new()
    {
        ["Number"] = plantLinesProvider.GetAllUnlocked().Count,
        ["Price"] = staticData.Configs.LineConfig.Lines.Find(line => line.Id == lineId)?.Price ?? 0,
    });

    public void BuyCell() =>
        Send("Buy_cell", new() { ["Number"] = plantLinesProvider.GetRewardedSlots().Count(slot => slot.Unlocked) });

    public void BuySkrimboSlot(int price, bool rewarded) => Send("Buy_skrimbo_slot", new()
    {
        ["Number"] = skrimboSlotsProvider.GetAll().Count(slot => slot.Unlocked),
        ["TypeCurrency"] = rewarded ? "ads" : "coins",
        ["Price"] = price,
    });

    public void BuySeedsFirstTime(string seedId) => Send("Buy_seeds_first_time", new() { ["SeedName"] = seedId });

    public void PlayerIncome()
    {
        // Each slot is rounded before the sum: two slots at 1.4 give 2, not 3. A slot without a
        // generator adds 0.
        var income = skrimboSlotsProvider.GetAll().Sum(slot => Math.Round(slot.CoinsGenerator?.CurrencyPerSecond ?? 0f));
        // A sum beyond the range of int is capped at its limit instead of wrapping round.
        Send("Player_income", new() { ["Income"] = int.CreateSaturating(income) });
    }

    /// <summary>
    /// "Reward" carries whether the reward was watched; the amount goes under "Income".
    /// </summary>
    public void OfflineReward(bool watchReward, int reward) =>
        Send("Offline_reward", new() { ["Reward"] = watchReward, ["Income"] = reward });

    private static void Send(string eventName, OrderedDictionary<string, object?> fields)
    {
        if (!Device.Current.IsDevelopmentBuild)
            AnalyticsManager.Log(eventName, fields);
        Log.Info($"[Editor] SendAnalytics: {eventName} {JsonSerializer.Serialize(fields)}");
    }
}
