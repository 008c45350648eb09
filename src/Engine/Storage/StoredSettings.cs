using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>
/// Texts and numbers kept between runs. Changes reach the disk at <see cref="Save"/> and when the game ends. A key
/// that is missing, or holds another kind of value, reads as the fallback. For the main thread only.
/// </summary>
public static class StoredSettings
{
    /// <summary>Whether <see cref="DeleteAll"/> has run, so that an owner knows not to write back what it had read.</summary>
    public static bool WereDeleted => My.WereDeleted;

    /// <summary>The characters, keys and texts, that are kept of values that nothing in the game has asked for.</summary>
    public const int UnreadShare = 256 << 10;

    private static State My => PerGame<State>.Value;

    public static bool Has(string key) => My.Read(key) is not null;

    [return: NotNullIfNotNull(nameof(fallback))]
    public static string? GetString(string key, string? fallback = "") => My.Read(key) as string ?? fallback;

    public static int GetInt(string key, int fallback = 0) => FindInt(key) ?? fallback;

    /// <summary>The key's whole number, or none where the key is missing or holds another kind of value.</summary>
    public static int? FindInt(string key) => My.Read(key) as int?;

    public static float GetFloat(string key, float fallback = 0) => My.Read(key) switch
    {
        float number => number,
        int whole => whole, // The file does not tell 1 from 1.0.
        _ => fallback,
    };

    /// <summary>The names under which the files that could not be read were kept aside, in the data folder.</summary>
    public static IReadOnlyList<string> KeptAside => My.File.KeptAside;

    /// <summary>Whether the settings file could not be read at start, and the values came from its backup.</summary>
    public static bool WereRestored => My.File.WasRestored;

    /// <summary>The backup file as it was at start, byte for byte, to keep a copy of it that can take its place.</summary>
    public static byte[]? BackupContent => My.File.BackupContent;

    /// <summary>
    /// The JSON of a value of the key in the file as it was at start that was dropped: one of a kind that no setting
    /// holds, as an object that a hand edit or another program wrote in the place of a text, or the earlier of two under
    /// the key. For an owner that can read it as it is, where the value that it has is no good.
    /// </summary>
    public static string? GetDroppedJson(string key) => My.File.Dropped.GetValueOrDefault(key);

    /// <summary>The key's text in the backup as it was at start, for an owner that cannot read the present one.</summary>
    public static string? GetBackupString(string key) => My.File.Backup?.GetValueOrDefault(key) as string;

    /// <summary>As <see cref="GetDroppedJson"/>, of the backup as it was at start.</summary>
    public static string? GetBackupDroppedJson(string key) => My.File.BackupDropped.GetValueOrDefault(key);

    public static void SetString(string key, string value) => Set(key, value);

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetFloat(string key, float value) =>
        Set(key, float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), $"{key} must be finite."));

    public static void Delete(string key) => My.HasChanges |= My.Values.Remove(key);

    /// <summary>Removes every key from the disk at once, and the backup too, so that nothing can come back.</summary>
    public static void DeleteAll()
    {
        My.Values.Clear();
        My.File.ForgetBackup();
        My.HasChanges = My.WereDeleted = true;
        Save();
    }

    /// <summary>Whether some change has yet to reach the disk, as after a save that failed.</summary>
    public static bool HasChanges => My.HasChanges;

    /// <summary>Whether the last save failed because the disk had no room for it.</summary>
    public static bool WasOutOfRoom => My.File.WasOutOfRoom;

    /// <summary>Whether the last save failed, for whatever reason: the changes wait for the next one.</summary>
    public static bool HasFailed => My.File.HasFailed;

    /// <summary>
    /// Keeps the backup as it is through the next saves, until <see cref="ReleaseBackup"/>: for an owner whose present
    /// value has yet to prove itself, which must not push the last good one out.
    /// </summary>
    public static void HoldBackup() => My.File.HoldBackup();

    /// <summary>Lets the next save make the file that it replaces the backup again.</summary>
    public static void ReleaseBackup() => My.File.ReleaseBackup();

    /// <summary>Writes the changes, if any. A failure is logged, leaves the old file, and is tried again next time.</summary>
    public static void Save() => My.Save();

    private static void Set(string key, object value)
    {
        if (value.Equals(My.Read(key)))
            return;
        My.Values[key] = value;
        My.HasChanges = true;
    }

    private sealed class State : IDisposable
    {
        public readonly SettingsFile File = new(DataFolder.Current);
        public readonly Dictionary<string, object> Values;

        /// <summary>The keys that some part of the game has asked for in this run.</summary>
        public readonly HashSet<string> Asked = [];

        public bool HasChanges;
        public bool WereDeleted;

        public State() => (Values, HasChanges) = File.Load();

        public object? Read(string key)
        {
            Asked.Add(key);
            return Values.GetValueOrDefault(key);
        }

        public void Save()
        {
            if (!HasChanges)
                return;
            DropWhatNobodyReadsBeyondItsShare();
            HasChanges = !File.TryWrite(Values);
        }

        /// <summary>
        /// Keys that this game does not know, as those of another build, are kept for it; but a huge one would be
        /// written, twice, at every save. Beyond their share the largest go.
        /// </summary>
        private void DropWhatNobodyReadsBeyondItsShare()
        {
            var unread = Values.Where(entry => !Asked.Contains(entry.Key))
                .Select(entry => (entry.Key, Size: entry.Key.Length + ((entry.Value as string)?.Length ?? 0)))
                .OrderBy(entry => entry.Size)
                .ToList();
            var size = unread.Sum(entry => (long)entry.Size);
            for (var largest = unread.Count - 1; size > UnreadShare; largest--)
            {
                var (key, length) = unread[largest];
                Values.Remove(key);
                size -= length;
                var name = key.Length <= 64 ? key : key[..64] + "…";
                Log.Warning($"The stored value of {name}, which nothing here reads, was dropped: its {length} characters are "
                    + "more than is kept of such values.");
            }
        }

        public void Dispose() => Save();
    }
}
