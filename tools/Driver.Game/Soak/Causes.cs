using Game.Scripts.Economy;
using Game.Scripts.Skrimbos;
using QOR;

namespace SkrimboGarden.Testing;

/// <summary>Listens, from one start of the game to its end, for the things that entitle the player to an item or a coin.</summary>
internal sealed class Causes
{
    // The reward is given a frame or two after the advert has gone.
    private const int RewardFrames = 5;

    private readonly Playthrough _game;
    private readonly HashSet<Component> _watched = [];
    private SkrimboSpawner? _spawner;
    private bool _hasNewWalker;
    private int _framesSinceAdvert = RewardFrames;

    public Causes(Playthrough game)
    {
        _game = game;
        game.Get<IPlantShopService>().ItemBought += (seedId, _) => SeedsSold.Add(seedId);
        game.Get<ICurrencyService>().AmountChanged += balance => ReachedCap |= balance == int.MaxValue;
    }

    public List<string> SeedsSold { get; } = [];

    public List<string> Defeated { get; } = [];

    /// <summary>The coins that have left the pedestals' piles.</summary>
    public long Collected { get; private set; }

    /// <summary>What may have left a pile that began before it could be listened to.</summary>
    public long MaybeCollected { get; private set; }

    public bool IsRewardDue => _framesSinceAdvert < RewardFrames;

    /// <summary>A pile that has held less than nothing this frame, which no income can make, and its income.</summary>
    public (float Pile, float PerSecond)? PileInDebt { get; private set; }

    /// <summary>Whether the balance has stood at its greatest this frame, where whatever comes in beyond it is lost.</summary>
    public bool ReachedCap { get; private set; }

    /// <summary>Forgets the frame that has ended, and starts listening to whatever came with it.</summary>
    public void NextFrame()
    {
        SeedsSold.Clear();
        Defeated.Clear();
        (Collected, MaybeCollected, PileInDebt, ReachedCap) = (0, 0, null, false);
        _framesSinceAdvert = AdsManager.IsDisplayedRewardedVideo() ? 0 : _framesSinceAdvert + 1;
        _watched.RemoveWhere(component => component.IsDestroyed);
        WatchWalkers();
        foreach (var pedestal in _game.Player.Pedestals)
        {
            if (pedestal.CoinsGenerator is { } generator && _watched.Add(generator))
                WatchPile(generator);
        }
    }

    private void WatchWalkers()
    {
        if (_game.Get<ISkrimboSpawnerProvider>().Get() is { } spawner && spawner != _spawner)
        {
            (_spawner, _hasNewWalker) = (spawner, true);
            spawner.Spawned += () => _hasNewWalker = true;
        }

        if (!_hasNewWalker)
            return;
        _hasNewWalker = false;
        foreach (var walker in Stage.FindAll<AddLootOnDie>().Where(_watched.Add))
            walker.Health.OnDeath += () => Defeated.Add(walker.LootItemId);
    }

    private void WatchPile(CoinsGenerator generator)
    {
        float? pile = null;
        generator.Updated += pending =>
        {
            // What leaves a pile in debt would otherwise count as earnings of less than nothing, and so pass unseen.
            if (pending < 0f)
                PileInDebt ??= (pending, generator.CurrencyPerSecond);
            if (pending == 0f)
            {
                Collected += Payout(pile ?? 0f);
                MaybeCollected += pile is null ? Payout(generator.CurrencyPerSecond) : 0;
            }

            pile = pending;
        };
    }

    // A pile pays its whole coins, as many as a balance can hold at most, and a pile in debt pays nothing.
    private static long Payout(float pile) => Math.Max(int.CreateSaturating(pile), 0);
}
