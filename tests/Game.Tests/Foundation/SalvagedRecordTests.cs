using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Nodes;
using CsCheck;

namespace Game.Tests;

/// <summary>
/// A full garden's record spoilt at random places, as a disk, an editor or another build might: the reader gives back
/// what can be read of it, quickly, and never throws.
/// </summary>
public sealed class SalvagedRecordTests
{
    private static readonly Lazy<string> Garden = new(() =>
    {
        using var game = Playthrough.NewGame();
        game.FillBase();
        game.SetFocused(false);
        return StoredSettings.GetString(SaveLoadService.ProgressKey);
    });

    /// <summary>What a spoilt place may hold instead: each of another kind than most places of the record.</summary>
    private static readonly Func<JsonNode?>[] Odd =
    [
        () => "x", () => 7, () => 1e300, () => true, () => null, () => new JsonArray(), () => new JsonObject { ["a"] = 1 },
        () => JsonNode.Parse(new string('[', 60) + new string(']', 60)), () => new string('\ud800', 1) + "é",
    ];

    /// <summary>Members that a repeat is made of: the earlier of the wrong kind, the later as the record had it.</summary>
    private static readonly string[] Repeated = ["Sound", "CurrencyCount", "Unlocked", "PlantId", "SkirmboId", "Amount"];

    [Fact]
    public void A_spoilt_record_reads_as_far_as_it_can_and_keeps_each_bed_that_was_not_spoilt()
    {
        var record = JsonNode.Parse(Garden.Value)!;
        var places = Places(record, []).ToArray();
        var spoil = Gen.Select(Gen.Int[0, places.Length - 1], Gen.Int[0, Odd.Length - 1]).Array[1, 6];
        var repeats = Gen.Int[0, Repeated.Length - 1].Array[0, 2];

        Gen.Select(spoil, repeats, Gen.Int[0, 2]).Sample((spoilt, repeated, wrapped) =>
        {
            var copy = record.DeepClone();
            var touched = new List<object[]>();
            var emptied = false;
            foreach (var (place, odd) in spoilt)
            {
                var value = Odd[odd]();
                if (!Replace(copy, places[place], value))
                    continue;
                touched.Add(places[place]);
                emptied |= value is null && places[place][^1] is int;
            }

            var text = copy.ToJsonString();
            foreach (var name in repeated.Select(index => Repeated[index]))
                text = text.Replace($"\"{name}\":", $"\"{name}\":\"twice\",\"{name}\":", StringComparison.Ordinal);
            for (var i = 0; i < wrapped; i++)
                text = JsonSerializer.Serialize(text);

            var faults = new List<string>();
            var watch = Stopwatch.StartNew();
            var salvaged = SaveJson.Salvage<PlayerProgress>(text, faults);
            var read = SaveJson.Read<PlayerProgress>(salvaged)!;
            Assert.InRange(watch.Elapsed.TotalSeconds, 0, 2);

            // Every bed that no spoiling reached holds what it held.
            var kept = read.PlantSlotsData.Where(bed => bed.Id is not null).ToLookup(bed => bed.Id!, bed => bed.PlantId);
            foreach (var (index, bed) in record["PlantSlotsData"]!.AsArray().Index())
            {
                if (!touched.Any(place => Overlap(place, ["PlantSlotsData", index])))
                    Assert.Contains((string?)bed!["PlantId"], kept[(string)bed["Id"]!]);
            }

            if (!touched.Any(place => Overlap(place, ["CurrencyCount"])))
                Assert.Equal((int)record["CurrencyCount"]!, read.CurrencyCount);

            // An entry of nothing reads as left out, and what stood there is gone: the record must not pass as sound.
            if (emptied)
                Assert.NotEmpty(faults);
        }, iter: 300);
    }

    /// <summary>Every place of the record: a member, an entry of a list, a timer.</summary>
    private static IEnumerable<object[]> Places(JsonNode? node, object[] path)
    {
        var children = node switch
        {
            JsonObject members => members.Select(member => ((object)member.Key, member.Value)),
            JsonArray entries => entries.Select((entry, index) => ((object)index, entry)),
            _ => [],
        };
        foreach (var (step, child) in children)
        {
            object[] place = [.. path, step];
            yield return place;
            foreach (var deeper in Places(child, place))
                yield return deeper;
        }
    }

    private static bool Replace(JsonNode root, object[] place, JsonNode? value)
    {
        var holder = root;
        foreach (var step in place[..^1])
        {
            holder = step is int index ? (holder is JsonArray list && index < list.Count ? list[index] : null)
                : (holder as JsonObject)?[(string)step];
            if (holder is null)
                return false;
        }

        if (place[^1] is int at && holder is JsonArray entries && at < entries.Count)
            entries[at] = value;
        else if (place[^1] is string name && holder is JsonObject members)
            members[name] = value;
        else
            return false;
        return true;
    }

    private static bool Overlap(object[] one, object[] other) =>
        one.Zip(other).All(steps => steps.First.Equals(steps.Second));
}
