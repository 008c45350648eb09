/*
 * Starts the game over damaged saves, settings files, remote documents and text tables, and checks
 * that it still reaches play. Most tests make a good game, quit it, spoil one input and call
 * StartAndPlay, which starts it again, plays a little, saves and fails on any logged exception.
 * Quitting must come before the spoiling, because it writes the settings file. The property test
 * draws its documents and gardens from CsCheck generators and puts them into a record the game has
 * saved itself.
 */
using System.Text;
using System.Text.Json.Nodes;
using CsCheck;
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
    /// <summary>
    /// The settings test needs at least three rounds to reach its byte damage, since rounds 0 and 1
    /// are fixed to other kinds.
    /// </summary>
    private const int Rounds = 5;

    /// <summary>
    /// Lay adds " Seed" to each name to get the seed's id, so a plant named here needs a seed of
    /// that form.
    /// </summary>
    private static readonly string[] GardenPlants = ["Radish", "Turnip"];

    private static readonly string[] GardenSkrimbos = ["Blip", "Nubbin"];

    /// <summary>
    /// Served whole for the first start; each later round spoils this same text, so damage does not
    /// pile up.
    /// </summary>
    private const string RemoteDocuments = """
        {
          "AdBreak": { "ConfigName": "a", "AdRefreshTime": 600 },
          "Plant": { "ConfigName": "b", "Plants": [{ "Id": "Radish", "SellPrice": 5, "Damage": 9, "GrowTime": 4 }] },
          "PlantSeeds": { "ConfigName": "c", "PlantSeeds": [{ "Id": "Radish Seed", "BuyPrice": 7 }] },
          "Skrimbo": { "ConfigName": "d", "Skrimbos": [{ "Id": "Blip", "Price": 3, "CurrencyPerSecond": 2, "Health": 20 }] }
        }
        """;

    /// <summary>
    /// xUnit makes an instance for each test, so each draws from seed 1 afresh, whatever ran before
    /// it. The rounds within a test share it and differ.
    /// </summary>
    private readonly Random _random = new(1);

    [Fact]
    public void A_spoilt_record_still_leads_to_a_game_that_can_be_played_and_saved()
    {
        using var game = Playthrough.NewGame();
        game.FillBase();
        game.Get<IInventoryService>().AddItemsToInventory("Blip", 3);
        game.Get<IInventoryService>().AddItemsToInventory("Radish Seed", 2);
        // Losing the focus saves the game, so the record read next holds the full base and the
        // added items.
        game.SetFocused(false);
        var record = StoredSettings.GetString(SaveLoadService.ProgressKey);

        for (var round = 0; round < Rounds; round++)
        {
            game.Quit();
            // The record is stored as a string inside the settings, so the file itself stays valid
            // JSON and only the record is spoilt.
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

        // The altered progress goes through a save and a load, so it is the start that must turn
        // -5 coins into 0 and restock the shop.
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
            // Three kinds of damage: round 0 stays valid JSON but has no record under its key,
            // round 1 changes up to two values, and the others cut or overwrite bytes.
            var spoilt = round switch
            {
                0 => Encoding.UTF8.GetBytes(good.Replace("\"Progress\"", "\"Progresr\"")),
                1 => Encoding.UTF8.GetBytes(Mutation.OfValues(good, _random, count: 2)),
                _ => Mutation.OfBytes(good, _random),
            };
            File.WriteAllBytes(SettingsPath(game), spoilt);
            // Written anew each round, because the game played in the round before may have
            // replaced the backup.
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
            // The spoilt documents must not make the save look damaged: it has to load without any
            // recovery.
            Assert.Equal(SaveRecovery.NotNeeded, game.Get<ISaveLoadService>().Recovery);
            Assert.DoesNotContain(game.Player.OpenBeds, bed => bed.IsEmpty);
            Assert.True(game.Player.Coins >= 0);
        }
    }

    [Fact]
    public void Any_stored_documents_over_any_garden_reach_play_and_never_take_coins()
    {
        // Names and ids are mostly those of the garden laid below, so that the values meet what they tune.
        var whole = Pick<JsonNode?>(null, int.MinValue, -1000, -1, 0, 1, 250, int.MaxValue);
        // A null stands for a member left out, as Present drops it. 3e38 still fits a float, 1e39
        // does not.
        var number = Pick<JsonNode?>(null, -1e30, -5, -0.5, 0, 0.5, 4, 3e38, 1e39);
        var name = Pick<JsonNode?>(null, "", "spring", "spring", "spring");
        // The ids are listed twice to raise their odds: with two ids, four picks in seven name
        // something real.
        Gen<JsonNode?> Ids(params string[] ids) => Pick<JsonNode?>([null, "", "Nobody", .. ids, .. ids]);
        Gen<JsonNode?> Document(string list, params (string Name, Gen<JsonNode?> Value)[] members)
        {
            var entry = All(members.Select(member => member.Value.Select(value => (member.Name, value))))
                .Select(pairs => (JsonNode)Present(pairs));
            // Three documents in four are present, with one to three entries each; the rest become
            // null and are dropped.
            return Gen.Select(Gen.Int[0, 3], name, entry.Array[1, 3], (kept, label, entries) =>
                kept > 0 ? (JsonNode?)Present([("ConfigName", label), (list, new JsonArray([.. entries]))]) : null);
        }

        // These are the names used in the saved record, which differ from those in
        // RemoteDocuments: AdBreakConfig here, AdBreak there.
        var documents = Gen.Select(
            Gen.Select(Gen.Bool, name, whole, (kept, label, interval) =>
                kept ? (JsonNode?)Present([("ConfigName", label), ("AdRefreshTime", interval)]) : null),
            Document("Lines", ("Id", Ids("Line1", "Line2")), ("Price", whole)),
            Document("Plants", ("Id", Ids(GardenPlants)), ("SellPrice", whole), ("Damage", whole), ("GrowTime", number)),
            Document("Skrimbos", ("Id", Ids(GardenSkrimbos)), ("Price", whole), ("CurrencyPerSecond", number), ("Health", whole)),
            Document("PlantSeeds", ("Id", Ids("Radish Seed", "Turnip Seed")), ("BuyPrice", whole)),
            Document("Slots", ("Id", Ids("SkrimboSlot1", "SkrimboSlot2")), ("Price", whole)),
            (adBreak, lines, plants, skrimbos, seeds, slots) => Present(
            [
                ("AdBreakConfig", adBreak), ("LineConfig", lines), ("PlantProperties", plants), ("SkrimboProperties", skrimbos),
                ("PlantSeedsProperties", seeds), ("SkrimboSlotsConfig", slots),
            ]));
        // In order: lanes, beds, pedestals, tutorial step, coins and the seed for Lay. A step of
        // -1 means that the tutorial is completed.
        var garden = Gen.Select(Gen.Int[1, 4], Gen.Int[0, 40], Gen.Int[0, 12], Gen.Int[-1, 8], Gen.Int[0, 1_000_000], Gen.Int);

        Gen.Select(documents, garden).Sample(
            (stored, plan) =>
            {
                var (lanes, beds, pedestals, step, coins, seed) = plan;
                using var game = Playthrough.NewGame();
                Lay(game, lanes, beds, pedestals, step, coins, new Random(seed));
                game.SetFocused(false);
                game.Quit();
                var settings = JsonNode.Parse(File.ReadAllText(SettingsPath(game)))!;
                // The record is a string within the settings, so it is parsed on its own, changed,
                // and put back as text.
                var record = JsonNode.Parse((string)settings[SaveLoadService.ProgressKey]!)!;
                record["RemoteConfigData"] = stored.DeepClone();
                settings[SaveLoadService.ProgressKey] = record.ToJsonString();
                File.WriteAllText(SettingsPath(game), settings.ToJsonString());

                // The clock moves on while the game is closed, so what is reckoned for time away
                // meets the stored documents as well.
                game.Clock.Advance(600);
                game.Start();
                game.RunUntilPlayable();
                // The coins laid down are the lower bound: starting from 250, anything below 250
                // fails, and so does a sum that overflows to a negative number.
                Assert.InRange(game.Player.Coins, coins, int.MaxValue);
                game.RunFor(6);
                Assert.InRange(game.Player.Coins, coins, int.MaxValue);
                // The game may complain about odd documents, but an exception or a message about
                // the progress fails the case.
                Assert.DoesNotContain(
                    game.TakeErrors(), error => error.Exception is not null || error.Message.StartsWith("[Progress]", StringComparison.Ordinal));
            },
            iter: 30,
            threads: 1);
    }

    [Theory]
    [InlineData("dead")]
    [InlineData("silent")]
    [InlineData("endless")]
    public void A_bad_remote_server_does_not_hold_up_the_start(string manner)
    {
        using var server = new LoopbackServer();
        _ = manner == "endless" ? server.Flood("/tuning") : server.Stall("/tuning");
        // The dead server is shut down after its address has been taken and before the game
        // starts.
        using var game = LaunchWithRemoteSource(server, before: manner == "dead" ? server.Dispose : null);

        game.RunUntilInRealTime(() => game.IsPlayable);

        // Reaching play alone would also pass if nothing had been fetched; the log shows that the
        // fetch was tried and given up.
        Assert.True(game.HasLogged("Fetch failed"));
    }

    [Fact]
    public void A_spoilt_text_table_does_not_stop_the_game()
    {
        const string Table = "LanguageText/TextEnglish";
        string good;
        // The sound table is read from a running game, which is closed again before the first
        // round.
        using (Playthrough.Launch())
            good = Resources.Load<string>(Table)!;

        for (var round = 0; round < Rounds; round++)
        {
            // Rounds 0 and 3 damage bytes, the others values. Bytes that are not valid UTF-8
            // become replacement characters in GetString and do not throw.
            var spoilt = round % 3 == 0
                ? Encoding.UTF8.GetString(Mutation.OfBytes(good, _random))
                : Mutation.OfValues(good, _random, count: 20);
            // The name is freed first, so that the spoilt text takes the place of the sound table.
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

    private static Gen<T> Pick<T>(params T[] values) => Gen.Int[0, values.Length - 1].Select(index => values[index]);

    /// <summary>
    /// Turns many generators into one that gives a list in the same order. Each step makes a new
    /// list, because the empty one in Gen.Const is a single object shared by all samples.
    /// </summary>
    private static Gen<List<T>> All<T>(IEnumerable<Gen<T>> each) =>
        each.Aggregate(
            Gen.Const(new List<T>()), (all, one) => all.SelectMany(list => one.Select(value => (List<T>)[.. list, value])));

    /// <summary>
    /// Members with null are left out, not written as null. Values are cloned because a JsonNode
    /// can have only one parent, and Pick hands out the same nodes again and again.
    /// </summary>
    private static JsonObject Present(IEnumerable<(string Name, JsonNode? Value)> members) =>
        new(members.Where(member => member.Value is not null)
            .Select(member => KeyValuePair.Create(member.Name, (JsonNode?)member.Value!.DeepClone())));

    /// <summary>A garden of some lanes, planted beds (some still growing), pedestals with Skrimbos, and a tutorial.</summary>
    private static void Lay(Playthrough game, int lanes, int beds, int pedestals, int step, int coins, Random random)
    {
        var player = game.Player;
        // Lanes come first, since the beds are taken from those open afterwards. Take accepts a
        // number beyond what exists and then gives all there are.
        player.Lanes.Take(lanes).ToList().ForEach(lane => lane.Unlock(true));
        // Seeds twice as often as grown plants, since a growing seed is what meets a grow time.
        var seeds = GardenPlants.Select(plant => plant + " Seed").ToArray();
        string[] plants = [.. GardenPlants, .. seeds, .. seeds];
        foreach (var bed in player.OpenBeds.Take(beds))
            bed.Add(plants[random.Next(plants.Length)]);
        foreach (var pedestal in player.Pedestals.Take(pedestals))
        {
            pedestal.SetState(unlocked: true);
            pedestal.Add(GardenSkrimbos[random.Next(GardenSkrimbos.Length)]);
        }

        (game.Progress.TutorialData.Completed, game.Progress.TutorialData.StepIndex) = (step < 0, Math.Max(step, 0));
        game.Progress.CurrencyCount = coins;
        game.RunFor(1);
        // Set again because the second just played may have changed the balance, and the caller
        // uses this number as its lower bound.
        game.Progress.CurrencyCount = coins;
    }

    private static Playthrough LaunchWithRemoteSource(LoopbackServer server, Action? before = null)
    {
        // The address is taken before the callback runs, as the callback may dispose the server.
        var source = new RemoteConfigSource(server.UrlOf("/tuning"));
        before?.Invoke();
        // The handler goes without a proxy, so that a proxy set on the machine cannot come between
        // the game and the loopback server.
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
        // Waits in real time for the fetch to succeed or fail, so that the remote documents have
        // had their effect before play is judged.
        game.RunUntilInRealTime(() => RemoteConfigClient.Default.LastFetchTime != default || game.HasLogged("Fetch failed"));
        game.RunUntilPlayable();
        // Counts through the digit keys, which relies on Key listing them in a row.
        for (var key = Key.Digit1; key <= Key.Digit6; key++)
        {
            game.Press(key);
            game.RunFor(1);
        }

        // The save made on losing the focus comes before the check, so an exception thrown while
        // saving is caught too.
        game.SetFocused(false);
        AssertNothingThrew(game);
    }

    /// <summary>
    /// Messages without an exception pass. The exception is turned into text so that a failure
    /// shows its type and stack trace.
    /// </summary>
    private static void AssertNothingThrew(GameDriver game) =>
        Assert.Null(game.TakeErrors().Select(error => error.Exception).FirstOrDefault(thrown => thrown is not null)?.ToString());
}
