using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Game.Scripts.Infrastructure.Service;

public interface ISaveLoadService : IService
{
    /// <summary>What became of a stored record that could not be read, or not wholly, at this start.</summary>
    SaveRecovery Recovery { get; }

    /// <summary>The file in which the save that the player may want back was kept at this start, if any.</summary>
    string? KeptAs { get; }

    /// <summary>Whether <see cref="KeptAs"/> holds the save before the doubtful one, rather than that one.</summary>
    bool KeptThePreviousSave { get; }

    /// <summary>Whether the live record came from the disk, rather than being made for a new garden.</summary>
    bool IsStored { get; }

    void SaveCustomData<T>(T data) where T : class, ISaveLoadData;

    T LoadCustomData<T>() where T : class, ISaveLoadData, new();

    /// <summary>A new record when there is no such file.</summary>
    T LoadCustomData<T>(string path) where T : class, ISaveLoadData, new();

    /// <summary>Has the scene's objects copy their state into the live record.</summary>
    void CollectProgress();

    /// <summary>Collects the progress and writes it to the disk at once.</summary>
    void SaveProgress();

    /// <summary>None when there is nothing to continue from.</summary>
    PlayerProgress? LoadProgress();

    /// <summary>Counts the live record as doubtful: it loads, but something in it is wrong. The finding is logged.</summary>
    void Doubt(string finding);

    /// <summary>
    /// Called once the garden has read the record. A doubtful one must not push the last good save out: that is kept
    /// in a file of its own, or, where there is none, the doubtful text as it was.
    /// </summary>
    void SettleDoubts();
}

public enum SaveRecovery
{
    NotNeeded,
    FromBackup,
    NewGame,

    /// <summary>The record loads, but part of it was wrong, and is mended or at its first state.</summary>
    PartlyRead,
}

public sealed class SaveLoadService(
    IFactoryContainer factoryContainer, IPlayerProgressService playerProgress, IProgressRegistry progressRegistry) : ISaveLoadService
{
    public const string ProgressKey = "Progress";

    /// <summary>How long a doubtful record is played before it may become the backup.</summary>
    private const double Trial = 60;

    private static readonly HashSet<string> MemberNames =
        typeof(PlayerProgress).GetProperties().Select(member => member.Name).ToHashSet(StringComparer.OrdinalIgnoreCase);

    private const string SettingsName = "settings.json";

    /// <summary>
    /// Set while the save before a doubtful record is still owed a file of its own: until then it stays the backup, at
    /// this start and at the next ones, where the mended record no longer looks doubtful.
    /// </summary>
    private const string PreviousSaveOwedKey = "PreviousSaveOwed";

    private double? _onTrialSince;
    private string? _storedText;
    private bool _isDoubtful;
    private bool _isSettled;

    public SaveRecovery Recovery { get; private set; }

    public string? KeptAs { get; private set; }

    public bool KeptThePreviousSave { get; private set; }

    public bool IsStored => _storedText is not null;

    public void SaveCustomData<T>(T data) where T : class, ISaveLoadData =>
        DataFolder.Current.WriteText(data.SaveDataPath, SaveJson.Write(data));

    public T LoadCustomData<T>() where T : class, ISaveLoadData, new() => LoadCustomData<T>(new T().SaveDataPath);

    public T LoadCustomData<T>(string path) where T : class, ISaveLoadData, new() =>
        SaveJson.Read<T>(DataFolder.Current.ReadText(path)) ?? new T();

    public void CollectProgress()
    {
        foreach (var writer in factoryContainer.ProgressWriters.Concat(progressRegistry.SavedProgresses))
            writer.UpdateProgress(playerProgress.Progress);
    }

    public void SaveProgress()
    {
        CollectProgress();

        // The player has asked for a new game, and the live record is still the old one.
        if (StoredSettings.WereDeleted)
            return;

        StoredSettings.SetString(ProgressKey, SaveJson.Write(playerProgress.Progress));
        StoredSettings.Save();

        // Released only once the played record is on the disk: the next save makes that the backup, where released
        // before this one it would make the backup of the doubtful text that the disk still held.
        if (_onTrialSince is { } since && Time.Real - since >= Trial && !StoredSettings.HasChanges && IsPreviousSaveKept())
        {
            StoredSettings.ReleaseBackup();
            _onTrialSince = null;
        }
    }

    public PlayerProgress? LoadProgress()
    {
        var progress = ReadStoredProgress();
        if (progress is null)
            return null;

        // Every save writes every member, so a record that holds a garden and lacks one has lost what it held.
        var absent = progress.InitializeFields();
        if (HoldsGarden(progress))
            absent.ForEach(name => Doubt($"The record has no {name}, which takes the state that a new game starts with."));
        _isDoubtful |= ProgressMender.Mend(progress);

        // Whether the record can be trusted is known only once the garden has read it, and the backup waits till then.
        StoredSettings.HoldBackup();
        return progress;
    }

    private static bool HoldsGarden(PlayerProgress progress) => progress.CurrencyCount > 0
        || progress.PlantLineData.Count > 0 || progress.PlantSlotsData.Count > 0
        || progress.SkirmboSlotsData.SkirmboSlots is { Count: > 0 };

    public void Doubt(string finding)
    {
        Log.Warning($"[Progress] {finding}");
        _isDoubtful = true;
    }

    public void SettleDoubts()
    {
        if (_isSettled || _storedText is null)
            return;
        _isSettled = true;
        var isPreviousOwed = StoredSettings.GetInt(PreviousSaveOwedKey) != 0;
        if (!_isDoubtful && Recovery == SaveRecovery.NotNeeded && !isPreviousOwed)
        {
            StoredSettings.ReleaseBackup();
            return;
        }

        // Until the player has played on a record that was restored or mended, it must not push the backup out; and
        // what a doubtful one displaced is kept for good.
        // A record restored from the backup has nothing older beside it.
        _onTrialSince = Time.Real;
        if (Recovery != SaveRecovery.NotNeeded)
        {
            // The backup is what is played now, and is no longer owed anything.
            StoredSettings.Delete(PreviousSaveOwedKey);
            return;
        }

        // The player was told at the start that could not keep it; the file is only logged.
        if (!_isDoubtful)
        {
            KeepPreviousSave();
            return;
        }

        var previous = KeepPreviousSave();
        var (kept, isNew) = previous ?? KeepAside(_storedText);
        Log.Warning($"[Progress] The record is doubtful, and the save to go back to is kept as {kept ?? "nothing"}.");

        // The player was told of that file at the start that kept it.
        if (isNew)
            (Recovery, KeptAs, KeptThePreviousSave) = (SaveRecovery.PartlyRead, kept, previous is not null);
    }

    private PlayerProgress? ReadStoredProgress()
    {
        string? text = StoredSettings.GetString(ProgressKey);

        // A number in the record's place, which a hand edit may leave, holds no garden; but it stood where the garden
        // did, so it is kept aside, as the number that the settings file read, and the player told, as for any other
        // record that cannot be read.
        if (text.Length == 0 && StoredSettings.Has(ProgressKey) && StoredSettings.GetString(ProgressKey, null) is null)
            text = StoredSettings.GetFloat(ProgressKey).ToString(CultureInfo.InvariantCulture);
        var isReadable = TryReadStored(ref text, StoredSettings.GetDroppedJson(ProgressKey), out var progress);
        var backup = StoredSettings.GetBackupString(ProgressKey);

        // Clearing the data removes the backup too, so a record that only the backup has was lost, not given up.
        if (isReadable && (progress is not null || BackupRecord() is null))
        {
            _storedText = progress is null ? null : text;

            // A record read otherwise than as the file's one text goes back in as that text: the start's first flush
            // would otherwise write the file without it, and make the file that held it the backup.
            if (progress is not null && StoredSettings.GetString(ProgressKey, null) != text)
                StoredSettings.SetString(ProgressKey, text!);

            // The settings file could not be read: its backup was loaded, or nothing is left to go back to.
            if (StoredSettings.KeptAside.Count > 0)
            {
                var recovery = progress is null ? SaveRecovery.NewGame
                    : StoredSettings.WereRestored ? SaveRecovery.FromBackup : SaveRecovery.NotNeeded;
                if (recovery != SaveRecovery.NotNeeded)
                    (Recovery, KeptAs) = (recovery, DataFolder.Current.PathOf(StoredSettings.KeptAside[0]));
            }

            return progress;
        }

        if (!isReadable)
            KeptAs = KeepAside(text!).Path;
        var isBackupReadable = TryReadStored(ref backup, StoredSettings.GetBackupDroppedJson(ProgressKey), out progress);
        Recovery = isBackupReadable && progress is not null ? SaveRecovery.FromBackup : SaveRecovery.NewGame;

        // The next save makes the main file the backup: an unreadable backup would be lost.
        if (!isBackupReadable && backup != text)
            KeepAside(backup!);

        // Any flush would otherwise turn the unreadable text into the backup, and push the good one out.
        if (Recovery == SaveRecovery.FromBackup)
        {
            StoredSettings.SetString(ProgressKey, backup!);
            _storedText = backup;
        }

        return progress;
    }

    /// <summary>The record that the backup holds, as its text or otherwise (<see cref="TryReadStored"/>), if any.</summary>
    private static string? BackupRecord() =>
        StoredSettings.GetBackupString(ProgressKey) is { } text && !string.IsNullOrWhiteSpace(text)
            ? text
            : StoredSettings.GetBackupDroppedJson(ProgressKey);

    /// <summary>
    /// Reads the record as a settings file holds it, the main one or its backup alike: the record written out as an
    /// object of the file's own rather than as a text, or an earlier one where the key is in the file twice, is the
    /// garden all the same when the text is none. Leaves in <paramref name="text"/> the text that was read last.
    /// </summary>
    private bool TryReadStored(ref string? text, string? written, out PlayerProgress? progress)
    {
        var isReadable = TryRead(text, out progress);
        if (progress is not null || written is null)
            return isReadable;
        Doubt("The settings file holds the record otherwise than as its one text.");
        if (!isReadable)
            KeepAside(text!);
        text = written;
        return TryRead(written, out progress);
    }

    private bool TryRead(string? text, out PlayerProgress? progress)
    {
        try
        {
            // A member that cannot be read costs only itself, and makes the record doubtful.
            var faults = new List<string>();
            text = SaveJson.Salvage<PlayerProgress>(text, faults);
            progress = SaveJson.Read<PlayerProgress>(text);
            foreach (var fault in faults)
                Log.Warning($"[Progress] {fault}");
            _isDoubtful |= faults.Count > 0;

            // Any object reads as a record, and one of nothing but unknown or null members as a player with nothing:
            // that is no record at all.
            if (progress is not null && !HasAnyMember(text!))
                throw new JsonException("The record has none of its members.");
            return true;
        }
        catch (Exception fault) when (fault is JsonException or ArgumentException)
        {
            Log.Warning($"[Progress] A saved record cannot be read: {fault.Message}");
            progress = null;
            return false;
        }
    }

    private static bool HasAnyMember(string text)
    {
        using var record = JsonDocument.Parse(text, SaveJson.DocumentOptions);
        // A member that holds null is as good as one that is not there: the fill-in step makes its defaults.
        return record.RootElement.EnumerateObject()
            .Any(member => member.Value.ValueKind != JsonValueKind.Null && MemberNames.Contains(member.Name));
    }

    /// <returns>The full path of the file, or none when the disk refused it; and whether it was written now, rather
    /// than found with this very text.</returns>
    private static (string? Path, bool IsNew) KeepAside(string text) =>
        Keep(ProgressKey, Encoding.UTF8.GetBytes(text), "corrupt", "It could not be kept aside");

    private static (string? Path, bool IsNew) Keep(string name, byte[] content, string mark, string failed)
    {
        try
        {
            var (kept, isNew) = DataFolder.Current.Keep(name, content, mark);
            Log.Warning($"[Progress] It is kept as {kept}{(isNew ? "" : ", as at an earlier start")}.");
            return (DataFolder.Current.PathOf(kept), isNew);
        }
        catch (Exception failure) when (DataFolder.IsDiskFailure(failure))
        {
            Log.Error($"[Progress] {failed}: {failure.Message}");
            return (null, true);
        }
    }

    /// <summary>
    /// The settings file that the backup was at start, all of it, in a file of its own that takes the place of the main
    /// one when renamed to it, and that nothing writes again. None when the backup holds no other record than the one
    /// that was loaded, or when the disk refused the file: then the save is owed it, and stays the backup.
    /// </summary>
    private (string? Path, bool IsNew)? KeepPreviousSave()
    {
        var previous = BackupRecord();
        if (previous is null || previous == _storedText || StoredSettings.BackupContent is not { } file)
        {
            StoredSettings.Delete(PreviousSaveOwedKey);
            return null;
        }

        if (Keep(SettingsName, file, "previous", "The previous save could not be kept") is ({ } kept, var isNew))
        {
            StoredSettings.Delete(PreviousSaveOwedKey);
            return (kept, isNew);
        }

        StoredSettings.SetInt(PreviousSaveOwedKey, 1);
        return null;
    }

    /// <summary>Whether the save before a doubtful record has its file, trying once more where it is still owed one.</summary>
    private bool IsPreviousSaveKept()
    {
        if (StoredSettings.GetInt(PreviousSaveOwedKey) != 0)
            KeepPreviousSave();
        return StoredSettings.GetInt(PreviousSaveOwedKey) == 0;
    }
}
