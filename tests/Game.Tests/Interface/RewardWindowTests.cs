/*
 * Drives two reward windows in a running game: the one that pays out offline earnings and the one
 * that offers a Skrimbo slot for an advert. The first test feeds its window a fixed sum through
 * the Earnings stub, then compares the coin balance and the logged rewards. The second closes an
 * advert early and follows the offer until it is gone.
 */
using Game.Scripts.Economy;
using Game.Scripts.UI;
using QOR;
using QOR.ADS;

namespace Game.Tests.Interface;

public sealed class RewardWindowTests
{
    /// <summary>
    /// Halves go to the even neighbour, so 2.5 pays 2 and 3.5 pays 4. 16,777,217 is 2^24 + 1, which
    /// a float would turn into 16,777,216, and 1e12 stops at int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(2.5, 2)]
    [InlineData(3.5, 4)]
    [InlineData(16_777_217, 16_777_217)]
    [InlineData(1e12, int.MaxValue)]
    public void Offline_earnings_are_credited_exactly_and_once(double earned, int expected)
    {
        using var game = Playthrough.NewGame();
        var (window, coins) = (Stage.Find<CollectOfflineEarnings>()!, game.Get<ICurrencyService>());
        window.Construct(new Earnings(earned), coins, game.Get<ISendAnalyticsService>());
        // With the purse emptied, the final balance is the reward alone.
        coins.Remove(coins.Current);
        Assert.Equal(["""{"Reward":false,"Income":0}"""], Rewards());

        window.Show();
        game.RunFor(0.3);
        Assert.True(game.Shows($"+{expected}"));
        game.Click("Collect");
        // Hiding after the click must neither pay nor log a second time.
        window.Hide();

        Assert.Equal(expected, coins.Current);
        Assert.Equal(["""{"Reward":false,"Income":0}""", $$"""{"Reward":false,"Income":{{expected}}}"""], Rewards());

        // Skipping 15 characters, the length of the marker with its space, leaves just the JSON.
        List<string> Rewards() =>
        [
            .. game.LogEntries.Select(entry => entry.Message)
                .Where(message => message.Contains("Offline_reward ", StringComparison.Ordinal))
                .Select(message => message[(message.IndexOf("Offline_reward ", StringComparison.Ordinal) + 15)..]),
        ];
    }

    [Fact]
    public void The_slot_offer_outlasts_an_advert_that_is_cut_short_and_closes_without_unlocking()
    {
        using var game = Playthrough.NewGame();
        var offer = game.Get<IUiFactory>().CreateUnlockSkrimboSlotRewardOffer(null);
        var unlocked = false;
        offer.Setup(500, () => unlocked = true);
        offer.Show();
        game.RunUntil(() => AdsManager.IsAdReady(AdKind.Rewarded));

        game.Click(offer.WatchAdButton);
        game.RunFor(0.5);
        game.Click(Stage.Find<FullScreenAdvert>()!.CloseButton);
        game.RunUntil(() => offer.WatchAdButton.Interactable && !Input.IsWithheld);
        game.Click(offer.CloseButton);

        Assert.Equal((false, false), (unlocked, offer.Exists()));
    }

    private sealed record Earnings(double Earned) : IOfflineEarningsService
    {
        public double CalculateOfflineEarnings() => Earned;
    }
}
