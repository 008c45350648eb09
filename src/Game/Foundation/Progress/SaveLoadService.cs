using System.Text.Json;

namespace Game.Scripts.Infrastructure.Service;

public interface ISaveLoadService : IService
{
    /// <summary>What became of a stored record that could not be read at this start.</summary>
    SaveRecovery Recovery { get; }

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
}

public enum SaveRecovery
{
    NotNeeded,
    FromBackup,
    NewGame,
}

public sealed class SaveLoadService(
    IFactoryContainer factoryContainer, IPlayerProgressService playerProgress, IProgressRegistry progressRegistry) : ISaveLoadService
{
    public const string ProgressKey = "Progress";

    /// <summary>How long a doubtful record is played before it may become the backup.</summary>
    private const double Trial = 60;

    private static readonly HashSet<string> MemberNames =
        typeof(PlayerProgress).GetProperties().Select(member => member.Name).ToHashSet(StringComparer.OrdinalIgnoreCase);

    private double? _onTrialSince;

    public SaveRecovery Recovery { get; private set; }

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
        if (_onTrialSince is { } since && Time.Real - since >= Trial && !StoredSettings.HasChanges)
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

        progress.InitializeFields();
        var wasMended = ProgressMender.Mend(progress);

        // Until the player has played on a record that was restored or mended, it must not push the backup out.
        if (wasMended || Recovery != SaveRecovery.NotNeeded)
        {
            StoredSettings.HoldBackup();
            _onTrialSince = Time.Real;
        }

        return progress;
    }

    private PlayerProgress? ReadStoredProgress()
    {
        var text = StoredSettings.GetString(ProgressKey);
        var backup = StoredSettings.GetBackupString(ProgressKey);
        var isReadable = TryRead(text, out var progress);

        // Clearing the data removes the backup too, so a record that only the backup has was lost, not given up.
        if (isReadable && (progress is not null || string.IsNullOrWhiteSpace(backup)))
            return progress;

        if (!isReadable)
            KeepAside(text);
        Recovery = TryRead(backup, out progress) && progress is not null ? SaveRecovery.FromBackup : SaveRecovery.NewGame;

        // Any flush would otherwise turn the unreadable text into the backup, and push the good one out.
        if (Recovery == SaveRecovery.FromBackup)
            StoredSettings.SetString(ProgressKey, backup!);
        return progress;
    }

    private static bool TryRead(string? text, out PlayerProgress? progress)
    {
        try
        {
            progress = SaveJson.Read<PlayerProgress>(text);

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
        using var record = JsonDocument.Parse(text);
        // A member that holds null is as good as one that is not there: the fill-in step makes its defaults.
        return record.RootElement.EnumerateObject()
            .Any(member => member.Value.ValueKind != JsonValueKind.Null && MemberNames.Contains(member.Name));
    }

    private static void KeepAside(string text)
    {
        try
        {
            Log.Warning($"[Progress] It is kept as {DataFolder.Current.KeepAside(ProgressKey, text)}.");
        }
        catch (Exception failure) when (DataFolder.IsDiskFailure(failure))
        {
            Log.Error($"[Progress] It could not be kept aside: {failure.Message}");
        }
    }
}
