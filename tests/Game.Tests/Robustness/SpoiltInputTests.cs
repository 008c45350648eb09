using System.Text;
using System.Text.Json.Nodes;
using Game.Scripts.Economy;
using Game.Scripts.Infrastructure.States;
using Game.Scripts.Inventory;
using QOR;
using QOR.CloudServices;
using SkrimboGarden.Content;

namespace Game.Tests.Robustness;

/// <summary>Whatever the game reads at its start may be spoilt. It may complain, but it starts, and nothing throws.</summary>
public sealed class SpoiltInputTests
{
    private const int Rounds = 5;

    private const string RemoteDocuments = """
        {
          "AdBreak": { "ConfigName": "a", "AdRefreshTime": 600 },
          "Plant": { "ConfigName": "b", "Plants": [{ "Id": "Radish", "SellPrice": 5, "Damage": 9, "GrowTime": 4 }] },
          "PlantSeeds": { "ConfigName": "c", "PlantSeeds": [{ "Id": "Radish Seed", "BuyPrice": 7 }] },
          "Skrimbo": { "ConfigName": "d", "Skrimbos": [{ "Id": "Blip", "Price": 3, "CurrencyPerSecond": 2, "Health": 20 }] }
        }
        """;

    private readonly Random _random = new(1);

    [Fact]
    public void A_spoilt_record_still_leads_to_a_game_that_can_be_played_and_saved()
    {
        using var game = Playthrough.NewGame();
        game.FillBase();
        game.Get<IInventoryService>().AddItemsToInventory("Blip", 3);
        game.Get<IInventoryService>().AddItemsToInventory("Radish Seed", 2);
        game.SetFocused(false);
        var record = StoredSettings.GetString(SaveLoadService.ProgressKey);

        for (var round = 0; round < Rounds; round++)
        {
            game.Quit();
            var settings = new JsonObject { [SaveLoadService.ProgressKey] = Mutation.OfValues(record, _random, count: 60) };
            File.WriteAllText(SettingsPath(game), settings.ToJsonString());
            StartAndPlay(game);
            Assert.True(game.Player.Coins >= 0);
        }
    }

    [Fact]
    public void A_record_in_debt_and_without_a_restock_time_gives_a_game_that_can_go_on()
    {
        using var game = Playthrough.NewGame();
        (game.Progress.CurrencyCount, game.Progress.PlantShopData) = (-5, new PlantShopData());

        game.QuitAndRestart();

        Assert.Equal(0, game.Player.Coins);
        Assert.NotEmpty(game.Get<IPlantShopService>().GetAvailableItems());
    }

    [Fact]
    public void A_spoilt_settings_file_never_costs_the_last_good_save()
    {
        using var game = Playthrough.NewGame();
        game.Progress.CurrencyCount = 4321;
        game.Quit();
        var good = File.ReadAllText(SettingsPath(game));

        for (var round = 0; round < Rounds; round++)
        {
            var spoilt = round switch
            {
                0 => Encoding.UTF8.GetBytes(good.Replace("\"Progress\"", "\"Progresr\"")),
                1 => Encoding.UTF8.GetBytes(Mutation.OfValues(good, _random, count: 2)),
                _ => Mutation.OfBytes(good, _random),
            };
            File.WriteAllBytes(SettingsPath(game), spoilt);
            File.WriteAllText(SettingsPath(game) + ".bak", good);
            StartAndPlay(game);
            Assert.Equal(4321, game.Player.Coins);
            game.Quit();
        }
    }

    [Fact]
    public void Spoilt_remote_documents_leave_the_game_and_its_save_whole()
    {
        using var server = new LoopbackServer().Serve("/tuning", RemoteDocuments);
        using var game = LaunchWithRemoteSource(server);
        game.RunUntilInRealTime(() => game.IsPlayable);
        game.FillBase();

        for (var round = 0; round < Rounds; round++)
        {
            game.Quit();
            server.Serve("/tuning", Mutation.OfValues(RemoteDocuments, _random, count: 4));
            StartAndPlay(game);
            Assert.Equal(SaveRecovery.NotNeeded, game.Get<ISaveLoadService>().Recovery);
            Assert.DoesNotContain(game.Player.OpenBeds, bed => bed.IsEmpty);
            Assert.True(game.Player.Coins >= 0);
        }
    }

    [Theory]
    [InlineData("dead")]
    [InlineData("silent")]
    [InlineData("endless")]
    public void A_bad_remote_server_does_not_hold_up_the_start(string manner)
    {
        using var server = new LoopbackServer();
        _ = manner == "endless" ? server.Flood("/tuning") : server.Stall("/tuning");
        using var game = LaunchWithRemoteSource(server, before: manner == "dead" ? server.Dispose : null);

        game.RunUntilInRealTime(() => game.IsPlayable);

        Assert.True(game.HasLogged("Fetch failed"));
    }

    [Fact]
    public void A_spoilt_text_table_does_not_stop_the_game()
    {
        const string Table = "LanguageText/TextEnglish";
        string good;
        using (Playthrough.Launch())
            good = Resources.Load<string>(Table)!;

        for (var round = 0; round < Rounds; round++)
        {
            var spoilt = round % 3 == 0
                ? Encoding.UTF8.GetString(Mutation.OfBytes(good, _random))
                : Mutation.OfValues(good, _random, count: 20);
            var resources = new ResourceCatalog(SkrimboGardenGame.Definition.Resources).Remove(Table).Add(Table, () => spoilt);
            using var game = new GameDriver(SkrimboGardenGame.Definition with { Resources = resources });

            game.RunUntil(() => Container.Application.Resolve<IGameStateMachine>().IsPlaying);
            game.RunFor(1);
            game.Press(Key.Escape);
            game.RunFor(0.3);

            Assert.True(PauseManager.IsPaused());
            AssertNothingThrew(game);
        }
    }

    private static Playthrough LaunchWithRemoteSource(LoopbackServer server, Action? before = null)
    {
        var source = new RemoteConfigSource(server.UrlOf("/tuning"));
        before?.Invoke();
        return Playthrough.Launch(platform => platform with
        {
            Services = [source],
            CreateHttpHandler = () => new SocketsHttpHandler { UseProxy = false },
        });
    }

    private static string SettingsPath(GameDriver game) => Path.Combine(game.DataPath, "settings.json");

    private static void StartAndPlay(Playthrough game)
    {
        game.FramesPerSecond = 10;
        game.Start();
        game.RunUntilInRealTime(() => RemoteConfigClient.Default.LastFetchTime != default || game.HasLogged("Fetch failed"));
        game.RunUntilPlayable();
        for (var key = Key.Digit1; key <= Key.Digit6; key++)
        {
            game.Press(key);
            game.RunFor(1);
        }

        game.SetFocused(false);
        AssertNothingThrew(game);
    }

    private static void AssertNothingThrew(GameDriver game) =>
        Assert.Null(game.TakeErrors().Select(error => error.Exception).FirstOrDefault(thrown => thrown is not null)?.ToString());
}
