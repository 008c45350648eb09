using QOR.CloudServices;

namespace Game.Scripts.Infrastructure.Service;

/// <summary>Fetches the operators' tuning documents at start, keeps the valid ones in the save and applies them.</summary>
public interface IRemoteConfigService
{
    /// <summary>Raised once the documents have been read, stored and applied; not when the fetch failed.</summary>
    event Action? OnConfigUpdate;

    /// <summary>Completes whatever becomes of the fetch. A failure leaves the stored documents in force.</summary>
    Task InitAsync();
}

public sealed class RemoteConfigService(IPlayerProgressService playerProgressService, IRemoteConfigApplier remoteConfigApplier)
    : IRemoteConfigService
{
    /// <summary>What a source may send for all the documents together.</summary>
    private const int LongestDocument = 1 << 20;

    public event Action? OnConfigUpdate;

    private static IRemoteConfigClient Client => RemoteConfigClient.Default;

    private RemoteConfigData Stored => playerProgressService.Progress.RemoteConfigData;

    public async Task InitAsync()
    {
        Log.Info("[RemoteConfig] Init service");
        DropStoredThatFail();
        if (!Device.IsOnline)
        {
            Log.Warning("[RemoteConfig] No internet connection, using local configs");
            LoadAllConfigs();
        }
        else if (await FetchAndActivate() is { } failure)
        {
            Log.Warning($"[RemoteConfig] {failure}");
            remoteConfigApplier.ApplyRemoteConfig();
        }
        else
        {
            Log.Info($"[RemoteConfig] Remote data loaded. Last fetch time: {Client.LastFetchTime}");
            LoadAllConfigs();
        }
    }

    /// <summary>What went wrong; none when the fetched values are in force.</summary>
    private static async Task<string?> FetchAndActivate()
    {
        if (await FailureOf(Client.FetchAsync()) is { } failure)
            return $"Fetch failed: {failure.Message}";
        if (Client.LastFetchStatus != FetchStatus.Success)
            return $"Fetch status failed: {Client.LastFetchStatus}";
        return await FailureOf(Client.ActivateAsync()) is null ? null : "Activate failed, fallback to local configs";
    }

    private static async Task<Exception?> FailureOf(Task task)
    {
        try
        {
            await task;
            return null;
        }
        catch (Exception failure)
        {
            return failure;
        }
    }

    /// <summary>The document under a key, if there is one and it passes every check.</summary>
    private static T? LoadConfig<T>(string key, Func<T, string>? describe = null) where T : class, IRemoteDocument
    {
        var text = Client.GetString(key);
        if (string.IsNullOrEmpty(text))
        {
            Log.Warning($"[RemoteConfig] Config '{key}' is empty");
            return null;
        }

        if (Checked<T>(text, key) is not { } document)
            return null;
        if (describe is not null)
            Log.Info($"[RemoteConfig] Loaded {describe(document)}");
        return document;
    }

    private static RemoteAdBreakWrapper? LoadAdBreakConfig() => LoadConfig<RemoteAdBreakWrapper>("AdBreak");

    private static RemoteLineConfigWrapper? LoadLineConfig() =>
        LoadConfig<RemoteLineConfigWrapper>("Line", read => $"LineConfig with {read.Lines.Count} lines");

    private static RemotePlantPropertiesWrapper? LoadPlantPropertiesConfig() =>
        LoadConfig<RemotePlantPropertiesWrapper>("Plant", read => $"PlantProperties config with {read.Plants.Count} plants");

    private static RemoteSkrimboPropertiesWrapper? LoadSkrimboPropertiesConfig() =>
        LoadConfig<RemoteSkrimboPropertiesWrapper>(
            "Skrimbo", read => $"SkrimboProperties config with {read.Skrimbos.Count} skrimbos");

    private static RemotePlantSeedsPropertiesWrapper? LoadPlantSeedsPropertiesConfig() =>
        LoadConfig<RemotePlantSeedsPropertiesWrapper>(
            "PlantSeeds", read => $"PlantSeedsProperties config with {read.PlantSeeds.Count} seeds");

    private static RemoteSkrimboSlotsWrapper? LoadSkrimboSlotsConfig() =>
        LoadConfig<RemoteSkrimboSlotsWrapper>("SkrimboSlots", read => $"SkrimboSlots config with {read.Slots.Count} slots");

    /// <summary>The document in a text, if it has exactly its members and passes its checks.</summary>
    private static T? Checked<T>(string text, string key) where T : class, IRemoteDocument
    {
        if (RemoteConfigValidator.StrictDeserialize<T>(text, key, key) is not { } document)
        {
            Log.Error($"[RemoteConfig] Failed to load config '{key}' due to JSON mismatch");
            return null;
        }

        return document.Validate() ? document : null;
    }

    /// <summary>The stored document, if it would pass the checks that it passed when it was fetched.</summary>
    private static T? Recheck<T>(T? stored, string key) where T : class, IRemoteDocument
    {
        if (stored is null)
            return null;
        var text = SaveJson.Write(stored);
        if (text.Length <= LongestDocument)
            return Checked<T>(text, key) is not null ? stored : null;

        // Kept, it would be checked, applied and written again at every start and every save.
        Log.Warning($"[RemoteConfig] The stored '{key}' document is longer than any source sends, and is dropped");
        return null;
    }

    // The save is only a file: what it holds is checked as if it came from the source again.
    private void DropStoredThatFail()
    {
        Stored.AdBreakConfig = Recheck(Stored.AdBreakConfig, "AdBreak");
        Stored.LineConfig = Recheck(Stored.LineConfig, "Line");
        Stored.PlantProperties = Recheck(Stored.PlantProperties, "Plant");
        Stored.SkrimboProperties = Recheck(Stored.SkrimboProperties, "Skrimbo");
        Stored.PlantSeedsProperties = Recheck(Stored.PlantSeedsProperties, "PlantSeeds");
        Stored.SkrimboSlotsConfig = Recheck(Stored.SkrimboSlotsConfig, "SkrimboSlots");
    }

    private void LoadAllConfigs()
    {
        Stored.AdBreakConfig = LoadAdBreakConfig() ?? Stored.AdBreakConfig;
        Stored.LineConfig = LoadLineConfig() ?? Stored.LineConfig;
        Stored.PlantProperties = LoadPlantPropertiesConfig() ?? Stored.PlantProperties;
        Stored.SkrimboProperties = LoadSkrimboPropertiesConfig() ?? Stored.SkrimboProperties;
        Stored.PlantSeedsProperties = LoadPlantSeedsPropertiesConfig() ?? Stored.PlantSeedsProperties;
        Stored.SkrimboSlotsConfig = LoadSkrimboSlotsConfig() ?? Stored.SkrimboSlotsConfig;
        remoteConfigApplier.ApplyRemoteConfig();
        OnConfigUpdate?.Invoke();
    }
}
