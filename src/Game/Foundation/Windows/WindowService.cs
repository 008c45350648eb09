using QOR;

namespace Game.Scripts.UI;

/// <summary>Finds the scene's windows by id. An id that is not registered is ignored.</summary>
public interface IWindowService
{
    event Action<string>? OnWindowShown;

    event Action<string>? OnWindowHidden;

    void RegisterWindow(BaseWindow? window);

    void ShowWindow(string id);

    void HideWindow(string id);

    /// <summary>Hides every window of the group, then shows the named one.</summary>
    void ShowInGroup(WindowGroupId groupId, string id);

    void HideGroup(WindowGroupId groupId);

    bool IsWindowVisible(string id);

    BaseWindow? TryGet(string id);
}

public sealed class WindowService : IWindowService
{
    private readonly Dictionary<string, BaseWindow> _windows = [];
    private readonly Dictionary<WindowGroupId, string> _activeInGroups = [];

    public WindowService(ISceneLoaderService sceneLoaderService) => sceneLoaderService.OnSwitchToScene += ClearWindows;

    public event Action<string>? OnWindowShown;

    public event Action<string>? OnWindowHidden;

    public void RegisterWindow(BaseWindow? window)
    {
        if (window.Exists())
            _windows[window.WindowId] = window;
    }

    public void ShowWindow(string id)
    {
        if (TryGet(id) is not { } window)
            return;
        window.Show();
        OnWindowShown?.Invoke(id);
    }

    public void HideWindow(string id)
    {
        if (TryGet(id) is not { } window)
            return;
        window.Hide();
        OnWindowHidden?.Invoke(id);
    }

    public void ShowInGroup(WindowGroupId groupId, string id)
    {
        foreach (var window in WindowsOf(groupId))
            HideWindow(window.WindowId);

        if (TryGet(id) is not null)
            _activeInGroups[groupId] = id;
        ShowWindow(id);
    }

    public void HideGroup(WindowGroupId groupId)
    {
        foreach (var window in WindowsOf(groupId))
            window.Hide();
        _activeInGroups.Remove(groupId);
    }

    public bool IsWindowVisible(string id) => TryGet(id) is { IsVisible: true };

    public BaseWindow? TryGet(string id) => _windows.TryGetValue(id, out var window) && window.Exists() ? window : null;

    public void ClearWindows(Scenes scene)
    {
        _windows.Clear();
        _activeInGroups.Clear();
    }

    private BaseWindow[] WindowsOf(WindowGroupId groupId) =>
        [.. _windows.Values.Where(window => window.Exists() && window.GroupId == groupId)];
}
