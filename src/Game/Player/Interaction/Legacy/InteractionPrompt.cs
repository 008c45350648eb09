namespace Game.Scripts.Interaction;

/// <summary>Shows a world button while its interactable is the chosen one.</summary>
public sealed class InteractionPrompt : Component
{
    public required Component InteractionCanvas { get; init; }

    public required InterfaceReference<IInteractable> Interactable { get; init; }

    protected override void OnStart() => Interactable.Value?.AvailableChanged += Enable;

    private void Enable(bool active) => InteractionCanvas.SceneObject.SetActive(active);
}
