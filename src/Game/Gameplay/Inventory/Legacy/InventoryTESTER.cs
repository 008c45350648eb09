using Game.Scripts.UI;

namespace Game.Scripts.Inventory;

/// <summary>Debug keys for a test scene: P opens the seed shop, I the inventory.</summary>
public sealed class InventoryTESTER : Component
{
    private IWindowService _windowService = null!;

    public void Construct(IWindowService windowService) => _windowService = windowService;

    protected override void OnFrame()
    {
        OpenAt(Key.P, WindowIds.PlantShop);
        OpenAt(Key.I, WindowIds.Inventory);
    }

    private void OpenAt(Key key, string windowId)
    {
        if (!Input.WasPressed(key))
            return;
        _windowService.HideWindow(WindowIds.Character);
        _windowService.ShowWindow(windowId);
    }
}
