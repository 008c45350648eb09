using QOR;

namespace Game.Scripts.Infrastructure.Service;

/// <summary>Saves when the application loses focus or quits.</summary>
public interface IAutoSaveService
{
    void OnApplicationFocusChanged(bool hasFocus);

    void OnApplicationQuit();

    /// <summary>Nothing is saved before this, so that a half-built world never overwrites the stored progress.</summary>
    void SetInitialized();

    /// <summary>Tells the player, once a run, that a save has failed, if one has: play is not being kept.</summary>
    void TellOfFailure();
}

public sealed class AutoSaveService(ISaveLoadService saveLoadService, IPlayerProgressService playerProgressService)
    : IAutoSaveService
{
    private bool _initialized;
    private bool _toldOfFailure;

    public void OnApplicationFocusChanged(bool hasFocus)
    {
        if (!hasFocus)
            Save("OnApplicationFocus");
    }

    public void OnApplicationQuit() => Save("OnApplicationQuit");

    public void SetInitialized() => _initialized = true;

    private void Save(string occasion)
    {
        if (!_initialized)
            return;

        var progress = playerProgressService.Progress;
        Log.Info($"[AutoSave] {occasion} - Saving progress. Last Exit: {progress.LastExitTime}, Current: {WallClock.UtcNow}");
        progress.LastExitTime = WallClock.UtcNow;
        saveLoadService.SaveProgress();
        TellOfFailure();
    }

    public void TellOfFailure()
    {
        // Each later save tries again, but the player need hear of it only once. A game started with no console, as
        // from the desktop, has no other way to say that the play is not being kept.
        if (!StoredSettings.HasFailed || _toldOfFailure)
            return;
        _toldOfFailure = true;
        var message = StoredSettings.WasOutOfRoom
            ? LocalizationManager.GetString("save_no_room")
            : LocalizationManager.GetString("save_failed").Replace("{0}", DataFolder.Current.Root, StringComparison.Ordinal);
        WarningPanel.Show(message, layer_above_fade: true).OnAccept(null);
    }
}
