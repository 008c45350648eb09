using Engine.UI;

namespace Game.Scripts.UI;

/// <summary>A screen window or a piece of the HUD, shown and hidden through the canvas group on its object.</summary>
[CallBaseOnCreate]
public abstract class BaseWindow : Component
{
    public event Action? Showed;

    public event Action? Hidden;

    public required string WindowId { get; init; }

    public WindowGroupId GroupId { get; init; }

    public bool IsVisible => SceneObject.IsActiveSelf && Group.Alpha > 0.9f;

    private CanvasGroup Group => field ??= SceneObject.GetOrAdd<CanvasGroup>();

    public virtual void Show()
    {
        Log.Info($"Show {WindowId}");
        SceneObject.SetActive(true);
        SetVisible(true);
        Showed?.Invoke();
    }

    /// <summary>The object stays active; windows that should not, deactivate it after this.</summary>
    public virtual void Hide()
    {
        Log.Info($"Hide {WindowId}");
        SetVisible(false);
        Hidden?.Invoke();
    }

    public void HideImmediate()
    {
        SceneObject.SetActive(true);
        SetVisible(false);
        Hidden?.Invoke();
    }

    protected override void OnCreate() => SceneObject.GetOrAdd<CanvasGroup>();

    private void SetVisible(bool visible) =>
        (Group.Alpha, Group.Interactable, Group.BlocksRays) = (visible ? 1f : 0f, visible, visible);
}

public enum WindowGroupId
{
    None,
    Main,
    HUD,
    Popup,
    Overlay,
}
