using System.Runtime.InteropServices;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Engine;

/// <summary>The stored settings on disk: one JSON object, with the previous good version beside it.</summary>
internal sealed class SettingsFile(DataFolder folder)
{
    private const string MainName = "settings.json";
    private const string BackupName = "settings.json.bak";

    private readonly HashSet<string> _unreadable = [];
    private bool _backupIsUnwanted;
    private bool _backupIsHeld;

    /// <summary>The files that could not be read, by the names under which they were kept aside.</summary>
    public List<string> KeptAside { get; } = [];

    /// <summary>The backup as it was when loaded. Later writes replace the file, but not this.</summary>
    public IReadOnlyDictionary<string, object>? Backup { get; private set; }

    /// <summary>The backup file as it was when loaded, byte for byte: a whole settings file, when there is one.</summary>
    public byte[]? BackupContent { get; private set; }

    /// <summary>Whether the main file could not be read, and the values came from the backup.</summary>
    public bool WasRestored { get; private set; }

    /// <summary>
    /// The JSON of each value in the file that the values were loaded from that was dropped, by key: one that no setting
    /// holds, or the earlier of a key that the file holds twice.
    /// </summary>
    public IReadOnlyDictionary<string, string> Dropped { get; private set; } = new Dictionary<string, string>();

    /// <summary>As <see cref="Dropped"/>, of the backup as it was when loaded.</summary>
    public IReadOnlyDictionary<string, string> BackupDropped { get; private set; } = new Dictionary<string, string>();

    public (Dictionary<string, object> Values, bool FromBackup) Load()
    {
        var main = Read(MainName, out _, out var dropped);
        Backup = Read(BackupName, out var backup, out var backupDropped);
        (BackupContent, BackupDropped) = Backup is null ? (null, new Dictionary<string, string>()) : (backup, backupDropped);
        Attempt(KeepUnreadableAside, "An unreadable settings file could not be kept aside");
        if (main is not null || Backup is null)
        {
            Dropped = main is null ? new Dictionary<string, string>() : dropped;
            return (main ?? [], false);
        }

        Log.Warning($"The settings were restored from {BackupName}.");
        (WasRestored, Dropped) = (true, BackupDropped);
        return (new(Backup), true);
    }

    /// <summary>Makes the next write remove the backup instead of renewing it.</summary>
    public void ForgetBackup() =>
        (Backup, BackupContent, BackupDropped, _backupIsUnwanted) = (null, null, new Dictionary<string, string>(), true);

    /// <summary>Whether the last write failed because the disk had no room for it.</summary>
    public bool WasOutOfRoom { get; private set; }

    /// <summary>Whether the last write failed, for whatever reason.</summary>
    public bool HasFailed { get; private set; }

    /// <summary>Leaves the backup as it is at the next writes, until <see cref="ReleaseBackup"/>.</summary>
    public void HoldBackup() => _backupIsHeld = true;

    public void ReleaseBackup() => _backupIsHeld = false;

    public bool TryWrite(Dictionary<string, object> values) => Attempt(() => Write(values), "The settings could not be saved");

    private bool Attempt(Action work, string failure)
    {
        try
        {
            work();
            (WasOutOfRoom, HasFailed) = (false, false);
            return true;
        }
        catch (Exception exception) when (DataFolder.IsDiskFailure(exception))
        {
            (WasOutOfRoom, HasFailed) = (DataFolder.IsOutOfRoom(exception), true);
            Log.Error($"{failure}: {exception.Message}");
            return false;
        }
    }

    private static Dictionary<string, object> Parse(byte[] content, Dictionary<string, string> dropped)
    {
        var length = LengthBeforeZeros(content);
        if (JsonNotes.OneIsLeftOpen<byte>(content.AsSpan(0, length)))
            throw new JsonException(JsonNotes.LeftOpen);
        using var document = JsonDocument.Parse(new MemoryStream(content, 0, length), ReadOptions);
        var values = new Dictionary<string, object>();
        var held = new Dictionary<string, JsonElement>();
        foreach (var member in document.RootElement.EnumerateObject())
        {
            // A value that no setting can hold, as another build's or a hand edit's, costs only itself.
            if (NameOf(member) is not { } name)
            {
                Log.Warning("A stored key that is no text was dropped.");
                continue;
            }

            // Of a key that a hand edit wrote twice, the later value is taken where a setting can hold it, and the
            // earlier one kept for an owner that finds no good in the later: a text as the text it holds.
            if (held.Remove(name, out var earlier))
            {
                Log.Warning($"{Shortened(name)} is in the settings file more than once.");
                dropped[name] = (earlier.ValueKind == JsonValueKind.String ? TextOf(earlier) : null) ?? earlier.GetRawText();
            }

            if (ParseValue(member.Value) is { } value)
            {
                values[name] = value;
                held[name] = member.Value;
            }
            else
            {
                Log.Warning($"The stored value of {Shortened(name)} is neither a text nor a number, and was dropped.");
                if (member.Value.ValueKind != JsonValueKind.Null)
                    dropped[name] = member.Value.GetRawText();
            }
        }

        return values;
    }

    /// <summary>The deepest a value of the file may be, as one that nothing here reads: a little more than a record holds.</summary>
    private const int MostDepth = 256;

    // A hand edit's notes and trailing commas are no reason to lose the values.
    private static readonly JsonDocumentOptions ReadOptions = new()
    {
        MaxDepth = MostDepth,
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>The content without the zeros that a disk can leave at the end of a file after a crash.</summary>
    private static int LengthBeforeZeros(byte[] content)
    {
        var length = content.Length;
        while (length > 0 && content[length - 1] == 0)
            length--;
        return length;
    }

    private static object? ParseValue(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => TextOf(value),
        JsonValueKind.Number when value.TryGetInt32(out var whole) => whole,
        JsonValueKind.Number when value.TryGetSingle(out var number) && float.IsFinite(number) => number,
        _ => null,
    };

    private static string? NameOf(JsonProperty member)
    {
        try
        {
            return member.Name;
        }
        catch (InvalidOperationException)
        {
            return Marked(JsonMarshal.GetRawUtf8PropertyName(member));
        }
    }

    private static string? TextOf(JsonElement value)
    {
        try
        {
            return value.GetString();
        }
        catch (InvalidOperationException)
        {
            return Marked(JsonMarshal.GetRawUtf8Value(value)[1..^1]);
        }
    }

    /// <summary>
    /// An escaped text that held half of a character, or a byte that is no text, with a mark in the place of each: one
    /// spoilt character costs only itself, not the file. None when even so it is no text.
    /// </summary>
    private static string? Marked(ReadOnlySpan<byte> escaped)
    {
        Log.Warning("A stored text held half of a character or a byte that is no text, and has a mark in its place.");
        try
        {
            return JsonSerializer.Deserialize<string>($"\"{JsonText.MarkHalfCharacters(Encoding.UTF8.GetString(escaped))}\"");
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static string Shortened(string name) => name.Length <= 64 ? name : name[..64] + "…";

    private static byte[] Format(Dictionary<string, object> values)
    {
        var content = new MemoryStream();
        var readable = new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        using (var writer = new Utf8JsonWriter(content, readable))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values.OrderBy(entry => entry.Key, StringComparer.Ordinal))
            {
                if (value is int whole)
                    writer.WriteNumber(key, whole);
                else if (value is float number)
                    writer.WriteNumber(key, number);
                else
                    writer.WriteString(key, (string)value);
            }

            writer.WriteEndObject();
        }

        return content.ToArray();
    }

    private Dictionary<string, object>? Read(string name, out byte[]? content, out Dictionary<string, string> dropped)
    {
        (content, dropped) = (null, []);
        try
        {
            content = folder.ReadBytes(name);
            return content is null ? null : Parse(content, dropped);
        }
        catch (Exception exception)
            when (exception is JsonException or InvalidOperationException || DataFolder.IsDiskFailure(exception))
        {
            Log.Warning($"{name} cannot be read: {exception.Message}");
            _unreadable.Add(name);
            return null;
        }
    }

    private void Write(Dictionary<string, object> values)
    {
        // Were an unreadable file still in place, this write would destroy it or make it the backup.
        KeepUnreadableAside();
        if (_backupIsUnwanted)
            folder.Delete(BackupName);
        folder.WriteBytes(MainName, Format(values), _backupIsUnwanted || _backupIsHeld ? null : BackupName);
        _backupIsUnwanted = false;
    }

    private void KeepUnreadableAside()
    {
        foreach (var name in _unreadable.ToList())
        {
            if (folder.IsTaken(name))
            {
                KeptAside.Add(folder.KeepAside(name));
                Log.Warning($"{name} was kept as {KeptAside[^1]}.");
            }

            _unreadable.Remove(name);
        }
    }
}
