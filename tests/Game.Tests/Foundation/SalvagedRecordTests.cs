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
            foreach (var (place, odd) in spoilt)
            {
                if (Replace(copy, places[place], Odd[odd]()))
                    touched.Add(places[place]);
            }

            // A later spoiling can replace what holds an entry made null before.
            var emptied = touched.Any(place => place[^1] is int && HoldsNothingAt(copy, place));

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

    /// <summary>What a hand edit leaves between two parts of a record that still reads as it stood.</summary>
    private static readonly string[] Notes = [" ", "\n\t", "/**/", "/* a note */", "// a note\n", "/* // ' [ ] . */", "/*\n*/"];

    /// <summary>Characters of which timers' names are made, as odd as a name can be.</summary>
    private static readonly Gen<string> TimerName =
        Gen.Int[0, 15].Select(index => "'[].\\\"$ aA0/*é\u2028\u0001"[index]).Array[0, 6].Select(letters => new string(letters));

    /// <summary>What a timer may hold instead of its start: each of another kind.</summary>
    private static readonly JsonNode?[] WrongTimers = ["soon", 1.5, true, new JsonArray(1), new JsonObject { ["a"] = 1 }, 1e30];

    [Fact]
    public void A_hand_edited_record_with_odd_timers_loses_only_the_timers_that_cannot_be_read()
    {
        var record = JsonNode.Parse(Garden.Value)!.AsObject();
        var timer = Gen.Select(TimerName, Gen.Int[-1, WrongTimers.Length - 1], Gen.Long[0, long.MaxValue]);
        var notes = Gen.Select(Gen.Int[0, 1 << 20], Gen.Int[0, Notes.Length]).Array[0, 12];

        var disk = Gen.Select(Gen.Int[0, 3], Gen.Bool, Gen.Int[-1, 1 << 20]);
        Gen.Select(timer.Array[0, 8], notes, disk).Sample((timers, edits, spoilt) =>
        {
            var (zeros, marked, zeroAt) = spoilt;
            var edited = record.DeepClone().AsObject();
            var tracks = edited["TimeTrackData"]!["TimeTracks"]!.AsObject();
            var kept = new Dictionary<string, long>(tracks.Select(entry => KeyValuePair.Create(entry.Key, (long)entry.Value!)));
            foreach (var (name, wrong, start) in timers.DistinctBy(entry => entry.Item1))
            {
                tracks[name] = wrong < 0 ? start : WrongTimers[wrong]!.DeepClone();
                if (wrong < 0)
                    kept[name] = start;
                else
                    kept.Remove(name);
            }

            var text = WithNotes(edited.ToJsonString(), edits);
            text = (marked ? "\uFEFF" : "") + text + new string('\0', zeros);

            // A zero within the text is a spoilt disk's, which the reader refuses as no record, but within a note. One that
            // splits a note's end leaves the note open, which is refused too.
            if (zeroAt >= 0)
                text = text.Insert(zeroAt % text.Length, "\0");

            var faults = new List<string>();
            var watch = Stopwatch.StartNew();
            PlayerProgress read;
            try
            {
                read = SaveJson.Read<PlayerProgress>(SaveJson.Salvage<PlayerProgress>(text, faults))!;
            }
            catch (JsonException) when (zeroAt >= 0)
            {
                return;
            }
            finally
            {
                Assert.InRange(watch.Elapsed.TotalSeconds, 0, 2);
            }

            Assert.Equal(Sorted(kept), Sorted(read.TimeTrackData.TimeTracks));
            Assert.Equal(tracks.Count - kept.Count, faults.Count);
            read.TimeTrackData.TimeTracks.Clear();
            edited["TimeTrackData"]!["TimeTracks"] = new JsonObject();
            Assert.Equal(SaveJson.Write(SaveJson.Read<PlayerProgress>(edited.ToJsonString())), SaveJson.Write(read));
        }, iter: 300);
    }

    // A note left open runs on to the next note's end, and would take the beds between with it: such a text is refused,
    // as one left open to its end is. Note marks within texts open no note.
    [Theory]
    [InlineData("/* left open", "/* another */", false)]
    [InlineData("/* closed */", "/* another */", true)]
    [InlineData("// a line with /* in it\n", "/* another */", true)]
    public void A_note_left_open_before_another_is_refused_rather_than_read_past_the_beds(string first, string second, bool reads)
    {
        var record = JsonNode.Parse(Garden.Value)!;
        record["InventoryData"]!["Slots"]![0]!["ItemId"] = "a /* name";
        var text = record.ToJsonString();
        var beds = text.IndexOf("\"Line1_Slot1\"", StringComparison.Ordinal);
        text = text.Insert(text.IndexOf("\"Line2_Slot1\"", StringComparison.Ordinal), second).Insert(beds, first);
        var faults = new List<string>();

        var salvaged = SaveJson.Salvage<PlayerProgress>(text, faults);

        if (reads)
            Assert.Equal(SaveJson.Write(SaveJson.Read<PlayerProgress>(record.ToJsonString())), SaveJson.Write(SaveJson.Read<PlayerProgress>(salvaged)));
        else
            Assert.Equal(JsonNotes.LeftOpen, Assert.Throws<JsonException>(() => SaveJson.Read<PlayerProgress>(salvaged)).Message);
        Assert.Empty(faults);
    }

    // Note marks within texts are no notes, and the look for entries of nothing beside notes must not go back over
    // the rest of the text for each of them.
    [Fact]
    public void A_record_whose_texts_are_full_of_note_marks_is_read_at_once()
    {
        var record = JsonNode.Parse(Garden.Value)!;
        record["InventoryData"]!["Slots"]![2]!["ItemId"] = string.Concat(Enumerable.Repeat(",/*[// null", 100_000));
        var faults = new List<string>();

        var watch = Stopwatch.StartNew();
        var read = SaveJson.Read<PlayerProgress>(SaveJson.Salvage<PlayerProgress>(record.ToJsonString(), faults))!;

        Assert.InRange(watch.Elapsed.TotalSeconds, 0, 2);
        Assert.Equal(1_100_000, read.InventoryData.Slots[2].ItemId!.Length);
    }

    private static List<KeyValuePair<string, long>> Sorted(Dictionary<string, long> timers) =>
        [.. timers.OrderBy(entry => entry.Key, StringComparer.Ordinal)];

    /// <summary>
    /// The text with notes between its parts, and a comma after some of its last entries, at the places that the picks
    /// fall on; each pick is a place and either a note or, past the notes, a trailing comma. No note stands between a
    /// name and its colon, where the reader takes none.
    /// </summary>
    private static string WithNotes(string json, IEnumerable<(int Place, int What)> picks)
    {
        // The places between two tokens, and which of them close an object or a list after a value.
        var between = new List<(int At, bool ClosesAfterValue)>();
        var inText = false;
        for (var at = 0; at < json.Length; at++)
        {
            var letter = json[at];
            if (inText)
            {
                if (letter == '\\')
                    at++;
                else if (letter == '"')
                    inText = false;
                continue;
            }

            if (letter == '"')
                inText = true;
            if (letter is '{' or '[' or ',' or ':')
                between.Add((at + 1, false));
            if (letter is '}' or ']' or ',')
                between.Add((at, letter is '}' or ']' && json[at - 1] is not ('{' or '[')));
        }

        var edits = picks.Select(pick => (Place: between[pick.Place % between.Count], pick.What))
            .Where(edit => edit.What < Notes.Length || edit.Place.ClosesAfterValue)
            .OrderByDescending(edit => edit.Place.At)
            .DistinctBy(edit => edit.Place.At);
        var text = new System.Text.StringBuilder(json);
        foreach (var ((at, _), what) in edits)
            text.Insert(at, what < Notes.Length ? Notes[what] : ",");
        return text.ToString();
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

    /// <summary>What holds the place in the record, if the record still has it.</summary>
    private static JsonNode? Holder(JsonNode root, object[] place)
    {
        JsonNode? holder = root;
        foreach (var step in place[..^1])
        {
            holder = step is int index ? (holder is JsonArray list && index < list.Count ? list[index] : null)
                : (holder as JsonObject)?[(string)step];
            if (holder is null)
                return null;
        }

        return holder;
    }

    private static bool Replace(JsonNode root, object[] place, JsonNode? value)
    {
        var holder = Holder(root, place);
        if (place[^1] is int at && holder is JsonArray entries && at < entries.Count)
            entries[at] = value;
        else if (place[^1] is string name && holder is JsonObject members)
            members[name] = value;
        else
            return false;
        return true;
    }

    private static bool HoldsNothingAt(JsonNode root, object[] place) =>
        Holder(root, place) is JsonArray entries && place[^1] is int at && at < entries.Count && entries[at] is null;

    private static bool Overlap(object[] one, object[] other) =>
        one.Zip(other).All(steps => steps.First.Equals(steps.Second));
}
