/*
 * Hands the remote documents kept in the player's progress to the registered assets that can take
 * them. New documents have to be stored before the call, because the data is read from the
 * progress each time and not passed in.
 */
namespace Game.Scripts.Infrastructure.Service;

public interface IRemoteConfigApplier
{
    /// <summary>Pushes the documents kept in the save into the configuration assets.</summary>
    void ApplyRemoteConfig();
}

public sealed class RemoteApplier(IPlayerProgressService playerProgressService, IStaticDataService staticDataService)
    : IRemoteConfigApplier
{
    public RemoteConfigData? RemoteConfigData => playerProgressService.Progress.RemoteConfigData;

    public void ApplyRemoteConfig()
    {
        if (staticDataService.Registry?.RemoteRegistry is not { } registry)
        {
            Log.Warning("[RemoteConfig] Registry is null — skipping apply");
            return;
        }

        if (RemoteConfigData is null)
        {
            Log.Warning("[RemoteConfig] RemoteConfigData is null — skipping apply");
            return;
        }

        // Updatables holds plain objects, so OfType picks those with the interface and passes over
        // the rest without an error.
        foreach (var asset in registry.Updatables.OfType<IRemoteConfigUpdatable>())
            asset.ApplyRemoteConfig(RemoteConfigData, debug: true);
    }
}
