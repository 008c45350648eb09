using Game.Scripts.Interaction;

namespace Game.Scripts.Lanes;

/// <summary>Shows an object, such as a bed's highlight, while an interactable is the chosen one.</summary>
public sealed class ActiveOnAvailable : Component
{
    private IInteractable? _interactable;

    public required InterfaceReference<IInteractable> InteractableReference { get; init; }

    public required SceneObject Container { get; init; }

    protected override void OnStart()
    {
        _interactable = InteractableReference.Value;
        _interactable?.AvailableChanged += Container.SetActive;
    }

    protected override void OnDestroy() => _interactable?.AvailableChanged -= Container.SetActive;
}
