namespace Game.Scripts.Interaction;

/// <summary>Anything that the player can use. It sits on the same object as a collider on the layer "Interaction".</summary>
public interface IInteractable
{
    event Action<bool>? AvailableChanged;

    /// <summary>Asked every frame while in reach, so it has to be cheap.</summary>
    bool CanInteract(Interactor interactor);

    void Interact(Interactor interactor);

    /// <summary>Says, every frame while in reach, whether this is the chosen one.</summary>
    void Availible(bool available);
}
