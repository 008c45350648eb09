/*
 * Being asked through CanInteract is what brings up the prompt, Interact opens the window, and
 * Availible(false) takes the prompt away. _isAvailable remembers that the prompt is up, so
 * repeated questions do not set the text or raise AvailableChanged again.
 */
using Engine.UI;
using Game.Scripts.Interaction;

namespace Game.Scripts.UI;

/// <summary>The seed stand: using it opens the seed shop.</summary>
public sealed class PlantShopInteraction : Component, IInteractable
{
    private IWindowService _windowService = null!;
    private bool _isAvailable;

    public event Action? Interacted;

    public event Action<bool>? AvailableChanged;

    public required InteractionButton Canvas { get; init; }

    public required Text Text { get; init; }

    public string InteractionText { get; init; } = "Open Plant Shop";

    public string WindowId { get; init; } = WindowIds.PlantShop;

    public void Construct(IWindowService windowService) => _windowService = windowService;

    /// <summary>
    /// The answer is true in every case; what differs is the side effect on the first call after
    /// the prompt was down.
    /// </summary>
    public bool CanInteract(Interactor interactor)
    {
        if (_isAvailable)
            return true;

        _isAvailable = true;
        Canvas.SceneObject.SetActive(true);
        Text.Value = InteractionText;
        AvailableChanged?.Invoke(true);
        return true;
    }

    public void Interact(Interactor interactor)
    {
        _windowService.ShowWindow(WindowId);
        Interacted?.Invoke();
    }

    public void Availible(bool available)
    {
        // True is ignored, because CanInteract is what raises the prompt.
        if (available)
            return;

        Canvas.SceneObject.SetActive(false);
        _isAvailable = false;
        AvailableChanged?.Invoke(false);
    }
}
