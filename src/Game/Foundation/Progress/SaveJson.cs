using System.Collections;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;
using System.Text.RegularExpressions;

namespace Game.Scripts.Infrastructure.Service;

/// <summary>The text form of saved records: written compactly and in full, read as tolerantly as makes sense.</summary>
public static partial class SaveJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        // One stray value costs that value, which the record's mending puts right, and not the whole record.
        Converters = { new FiniteFloatConverter(bringsIntoRange: true) },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { ReadNullsAsEmpty } },
    };

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, Options);

    /// <summary>The record in a text; none when the text has no content.</summary>
    /// <exception cref="JsonException">The text is no such record.</exception>
    public static T? Read<T>(string? text) where T : class
    {
        if (string.IsNullOrWhiteSpace(text = Trimmed(text)))
            return null;

        // A note left open would take the members up to the next note's end with it, without a word.
        return JsonNotes.OneIsLeftOpen<char>(text) ? throw new JsonException(JsonNotes.LeftOpen) : JsonSerializer.Deserialize<T>(text, Options);
    }

    /// <summary>How a record's text is read as a tree: with the notes and trailing commas of a hand edit.</summary>
    public static JsonDocumentOptions DocumentOptions { get; } = new()
    {
        MaxDepth = SalvagedDepth,
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>
    /// The text without what an editor or a disk can leave about it: a byte-order mark in front, and the zeros that a disk
    /// can leave at the end after a crash. A text of nothing else is left as it is: it is no record, and not the absence
    /// of one.
    /// </summary>
    private static string? Trimmed(string? text) =>
        text?.TrimStart('\uFEFF').TrimEnd('\0') is { } trimmed && !string.IsNullOrWhiteSpace(trimmed) ? trimmed : text;

    /// <summary>The deepest text that <see cref="Salvage{T}"/> takes apart: a little more than a record may hold.</summary>
    private const int SalvagedDepth = 256;

    /// <summary>The characters of the largest text that <see cref="Salvage{T}"/> takes apart.</summary>
    private const int SalvagedLength = 8 << 20;

    /// <summary>How many members <see cref="Salvage{T}"/> gives up before it gives up the record.</summary>
    private const int SalvagedFaults = 64;

    /// <summary>
    /// The text with each member that cannot be read as its part of the record taken out, so that it reads as its
    /// default and the rest as it stands; a record kept as the text of a text is taken out of it. What was taken is
    /// added to <paramref name="faults"/>, one finding each, as is each entry of a list that holds nothing, which reads as
    /// left out. The text as it stands when it reads, or when nothing can be taken out to make it read, without what
    /// an editor or a disk can leave about it.
    /// </summary>
    public static string? Salvage<T>(string? text, ICollection<string> faults) where T : class
    {
        text = Trimmed(text);
        if (string.IsNullOrWhiteSpace(text) || text.Length > SalvagedLength || JsonNotes.OneIsLeftOpen<char>(text))
            return text;

        var found = new List<string>();
        if (Fault<T>(text) is null)
        {
            // No save writes an entry of nothing; read as left out, it would cost what stood there without a word.
            if (NothingInList().IsMatch(text) && Parse(text) is JsonObject read)
                EntriesOfNothing(read, Options.GetTypeInfo(typeof(T)), "$", faults);
            return text;
        }

        var whole = JsonText.MarkHalfCharacters(text);
        if (whole != text)
            found.Add("A text held half of a character, which is now a mark in its place.");
        var node = Parse(whole);
        for (var unwrapped = 0; unwrapped < 2 && node is JsonValue value && value.TryGetValue(out string? inner); unwrapped++)
        {
            found.Add("The record was kept as a text within a text.");
            node = Parse(Trimmed(inner)!);
        }

        if (node is not JsonObject record)
            return text;
        EntriesOfNothing(record, Options.GetTypeInfo(typeof(T)), "$", found);

        var taken = new HashSet<string>(StringComparer.Ordinal);
        for (var attempt = 0; attempt <= SalvagedFaults; attempt++)
        {
            string candidate;
            try
            {
                candidate = record.ToJsonString(WriteOptions);
            }
            catch (Exception unwritable) when (unwritable is InvalidOperationException or ArgumentException)
            {
                return text;
            }

            if (Fault<T>(candidate) is not { } fault)
            {
                foreach (var finding in found)
                    faults.Add(finding);
                return candidate;
            }

            // The same place failing again, as an entry that a list cannot leave empty, costs the member that holds it.
            var path = PathOf(StepsOf(record, fault.Path ?? "$"));
            while (!taken.Add(path) && path != "$")
                path = ParentOf(record, path);
            if (path == "$" || !TryTakeOut(record, path))
                return text;
            found.Add($"{path[2..]} cannot be read, and takes its first value: {fault.Message.Split(" Path: ")[0]}");
        }

        return text;
    }

    private static readonly JsonSerializerOptions WriteOptions =
        new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping, MaxDepth = SalvagedDepth };

    /// <summary>A null that stands as an entry of a list, notes about it too, or a text that only looks like one.</summary>
    // Read without going back, so that no text, a long one of note marks in names neither, costs more than its length.
    [GeneratedRegex(@"[\[,](?:\s|/\*[^*]*\*+(?:[^/*][^*]*\*+)*/|//[^\n]*)*null(?:\s|/\*[^*]*\*+(?:[^/*][^*]*\*+)*/|//[^\n]*)*[,\]]", RegexOptions.NonBacktracking)]
    private static partial Regex NothingInList();

    /// <summary>The text as a tree; a member named twice holds its last value there, as it does for the reader.</summary>
    private static JsonNode? Parse(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text, DocumentOptions);
            return Tree(document.RootElement);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static JsonNode? Tree(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                var members = new JsonObject();
                foreach (var member in element.EnumerateObject())
                    members[member.Name] = Tree(member.Value);
                return members;
            case JsonValueKind.Array:
                var entries = new JsonArray();
                foreach (var entry in element.EnumerateArray())
                    entries.Add(Tree(entry));
                return entries;
            case JsonValueKind.Null:
                return null;
            default:
                // The value outlives the document that it was read from.
                return JsonNode.Parse(element.GetRawText());
        }
    }

    /// <summary>Adds a finding for each entry of a list of the record that holds nothing.</summary>
    private static void EntriesOfNothing(JsonNode? node, JsonTypeInfo type, string path, ICollection<string> found)
    {
        if (type.Kind == JsonTypeInfoKind.Object && node is JsonObject members)
        {
            foreach (var property in type.Properties)
            {
                if (KeyIn(members, property.Name) is { } key)
                    EntriesOfNothing(members[key], Options.GetTypeInfo(property.PropertyType), $"{path}.{key}", found);
            }
        }
        else if (type is { Kind: JsonTypeInfoKind.Enumerable, ElementType: { } entryType } && node is JsonArray entries)
        {
            var entryInfo = Options.GetTypeInfo(entryType);
            foreach (var (index, entry) in entries.Index())
            {
                if (entry is null)
                    found.Add($"{path[2..]}[{index}] holds nothing where an entry belongs.");
                else
                    EntriesOfNothing(entry, entryInfo, $"{path}[{index}]", found);
            }
        }
    }

    private static JsonException? Fault<T>(string text)
    {
        try
        {
            JsonSerializer.Deserialize<T>(text, Options);
            return null;
        }
        catch (JsonException fault)
        {
            return fault;
        }
        catch (Exception fault) when (fault is InvalidOperationException or ArgumentException)
        {
            return new JsonException(fault.Message, "$", null, null, fault);
        }
    }

    /// <summary>
    /// The steps of a path as the reader reports it: <c>$.name</c>, <c>$['name']</c> and <c>$[3]</c>. The reader writes a
    /// name in brackets as it stands, quotes and brackets in it too, so such a name is told by the names that the record
    /// holds at that place, as far as it has them.
    /// </summary>
    private static List<(string? Name, int Index)> StepsOf(JsonNode? node, string path)
    {
        var steps = new List<(string?, int)>();
        for (var at = 1; at < path.Length;)
        {
            (string? Name, int Index) step;
            if (path[at] == '.')
            {
                var end = path.IndexOfAny(['.', '['], at + 1);
                end = end < 0 ? path.Length : end;
                step = (path[(at + 1)..end], -1);
                at = end;
            }
            else if (path.AsSpan(at).StartsWith("['"))
            {
                var name = BracketedName(node, path.AsSpan(at + 2));
                step = (name, -1);
                at += name.Length + 4;
            }
            else if (path[at] == '[')
            {
                var end = path.IndexOf(']', at);
                end = end < 0 ? path.Length : end;
                step = (null, int.TryParse(path.AsSpan(at + 1, end - at - 1), out var index) ? index : -1);
                at = end + 1;
            }
            else
            {
                break;
            }

            steps.Add(step);
            node = ChildOf(node, step);
        }

        return steps;
    }

    /// <summary>The longest of the node's names that the path goes on past, or else the text up to the first <c>']</c>.</summary>
    private static string BracketedName(JsonNode? node, ReadOnlySpan<char> rest)
    {
        string? longest = null;
        foreach (var (key, _) in node as JsonObject ?? [])
        {
            var after = rest.Length >= key.Length ? rest[key.Length..] : [];
            if (key.Length > (longest?.Length ?? -1) && rest.StartsWith(key, StringComparison.OrdinalIgnoreCase)
                && after.StartsWith("']") && (after.Length == 2 || after[2] is '.' or '['))
                longest = rest[..key.Length].ToString();
        }

        var end = rest.IndexOf("']");
        return longest ?? (end < 0 ? rest : rest[..end]).ToString();
    }

    private static JsonNode? ChildOf(JsonNode? node, (string? Name, int Index) step) => (node, step) switch
    {
        (JsonObject members, { Name: { } name }) when KeyIn(members, name) is { } key => members[key],
        (JsonArray entries, { Index: >= 0 and var index }) when index < entries.Count => entries[index],
        _ => null,
    };

    /// <summary>The path as the reader writes it, with each name in brackets that is not a plain word.</summary>
    private static string PathOf(IEnumerable<(string? Name, int Index)> steps) =>
        "$" + string.Concat(steps.Select(step => step switch
        {
            { Name: null } => $"[{step.Index}]",
            { Name: var name } when name.Length > 0 && name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter == '_') => $".{name}",
            { Name: var name } => $"['{name}']",
        }));

    /// <summary>The path of what holds the place, found in the record as the place itself is.</summary>
    private static string ParentOf(JsonObject record, string path) => StepsOf(record, path) is { Count: > 1 } steps
        ? PathOf(steps[..^1])
        : "$";

    /// <summary>Takes out the deepest member on the path that the record has: a list's entry becomes null.</summary>
    private static bool TryTakeOut(JsonObject record, string path)
    {
        JsonNode? holder = null;
        JsonNode? node = record;
        (string? Name, int Index) place = default;
        foreach (var step in StepsOf(record, path))
        {
            var found = (node, step) switch
            {
                (JsonObject members, { Name: { } name }) when KeyIn(members, name) is { } key => (true, (key, -1)),
                (JsonArray entries, { Index: >= 0 and var index }) when index < entries.Count => (true, ((string?)null, index)),
                _ => (false, default((string?, int))),
            };
            if (!found.Item1)
                break;
            holder = node;
            place = found.Item2;
            node = place.Name is { } member ? ((JsonObject)holder!)[member] : ((JsonArray)holder!)[place.Index];
            if (node is null)
                break;
        }

        switch (holder)
        {
            case JsonObject members:
                return members.Remove(place.Name!);
            case JsonArray entries:
                entries[place.Index] = null;
                return true;
            default:
                return false;
        }
    }

    private static string? KeyIn(JsonObject members, string name) =>
        members.ContainsKey(name)
            ? name
            : members.Select(member => member.Key).FirstOrDefault(key => string.Equals(key, name, StringComparison.OrdinalIgnoreCase));

    private static void ReadNullsAsEmpty(JsonTypeInfo type)
    {
        if (type.Kind == JsonTypeInfoKind.Enumerable && type.Type.IsGenericType && type.Type.IsAssignableTo(typeof(IList)))
            type.OnDeserialized = list => ClearNullEntries((IList)list);

        // Every record starts with its lists made, so skipping the null leaves an empty one.
        foreach (var property in type.Properties)
        {
            if (property.PropertyType.IsAssignableTo(typeof(ICollection)) && property.Set is { } set)
                property.Set = (record, value) => set(record, value ?? property.Get!(record));
        }
    }

    private static void ClearNullEntries(IList list)
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (list[i] is not null)
                continue;

            // An inventory slot is known by its position, so the others must not move up.
            if (list is List<InventorySlotData>)
                list[i] = new InventorySlotData();
            else
                list.RemoveAt(i);
        }
    }
}
