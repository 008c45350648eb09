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

    private static State My => PerGame<State>.Value;

    public static bool Has(string key) => My.Values.ContainsKey(key);

    [return: NotNullIfNotNull(nameof(fallback))]
    public static string? GetString(string key, string? fallback = "") => My.Values.GetValueOrDefault(key) as string ?? fallback;

    public static int GetInt(string key, int fallback = 0) => My.Values.GetValueOrDefault(key) as int? ?? fallback;

    public static float GetFloat(string key, float fallback = 0) => My.Values.GetValueOrDefault(key) switch
    {
        float number => number,
        int whole => whole, // The file does not tell 1 from 1.0.
        _ => fallback,
    };

    /// <summary>The names under which the files that could not be read were kept aside, in the data folder.</summary>
    public static IReadOnlyList<string> KeptAside => My.File.KeptAside;

    /// <summary>The key's text in the backup as it was at start, for an owner that cannot read the present one.</summary>
    public static string? GetBackupString(string key) => My.File.Backup?.GetValueOrDefault(key) as string;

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
        if (value.Equals(My.Values.GetValueOrDefault(key)))
            return;
        My.Values[key] = value;
        My.HasChanges = true;
    }

    private sealed class State : IDisposable
    {
        public readonly SettingsFile File = new(DataFolder.Current);
        public readonly Dictionary<string, object> Values;
        public bool HasChanges;
        public bool WereDeleted;

        public State() => (Values, HasChanges) = File.Load();

        public void Save() => HasChanges = HasChanges && !File.TryWrite(Values);

        public void Dispose() => Save();
    }
}
