using Engine.UI;

namespace Game.Scripts.UI;

/// <summary>Makes the button on its object open a window, if need be in place of another.</summary>
public sealed class OpenWindowButton : Component
{
    private IWindowService _windowService = null!;

    public string WindowId { get; init; } = "";

    public bool HideCurrentWindow { get; init; }

    public string CurrentWindowId { get; init; } = "";

    public void Construct(IWindowService windowService) => _windowService = windowService;

    protected override void OnCreate() => Require<Button>().Clicked += Open;

    private void Open()
    {
        if (HideCurrentWindow && CurrentWindowId != "" && _windowService.IsWindowVisible(CurrentWindowId))
            _windowService.HideWindow(CurrentWindowId);
        if (WindowId != "")
            _windowService.ShowWindow(WindowId);
    }
}
