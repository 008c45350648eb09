/*
 * Searches around the character every frame, tells the nearest usable thing that it is chosen, and
 * uses it if the button was pressed since the last frame. The button event only sets a flag, so a
 * use always acts on a choice made in the same frame. FindNearest turns down the losers it meets,
 * while OnFrame releases the previous choice, which may have left the reach and no longer turn up
 * in the search.
 */
using Game.Scripts.Controls;

namespace Game.Scripts.Interaction;

/// <summary>Chooses the nearest usable thing within the character's reach, and uses it once for each press.</summary>
public sealed class Interactor : Component
{
    public const string LayerNames = "Interaction";
    public const float Reach = 3f;

    /// <summary>
    /// Reused by every search; its length limits how many colliders one search can hand back.
    /// </summary>
    private readonly Collider[] _interactableObjects = new Collider[32];
    private IInputService _inputService = null!;
    private IInteractable? _currentInteractable;
    private IInteractable? _previousInteraction;
    private LayerMask _layers;
    private bool _pressed;

    public IInteractable? Current => _currentInteractable;

    public void Construct(IInputService inputService) => _inputService = inputService;

    protected override void OnCreate() => _layers = LayerMask.Of(LayerNames);

    protected override void OnEnable() => _inputService.OnButtonPressed += OnButtonPressed;

    protected override void OnDisable() => _inputService.OnButtonPressed -= OnButtonPressed;

    protected override void OnFrame()
    {
        // The press is used up even when nothing is in reach, so it does not wait for something
        // met later.
        var pressed = _pressed;
        _pressed = false;

        _currentInteractable = FindNearest();
        if (_previousInteraction != _currentInteractable)
            Release(_previousInteraction);
        _previousInteraction = _currentInteractable;
        if (_currentInteractable is not { } chosen)
            return;

        chosen.Availible(true);
        if (!pressed)
            return;

        chosen.Interact(this);
        // A thing that its use has made unusable is released at once, and both fields are cleared
        // so that Current does not offer it until the next search.
        if (chosen.CanInteract(this))
            return;
        Release(chosen);
        _currentInteractable = _previousInteraction = null;
    }

    private static void Release(IInteractable? interactable)
    {
        // The previous choice may have been destroyed since the last frame and must not be called
        // then; null passes the test and does nothing.
        if (interactable is not IDestructible { IsDestroyed: true })
            interactable?.Availible(false);
    }

    /// <summary>
    /// Or-ing keeps an earlier press when another button follows in the same frame.
    /// </summary>
    private void OnButtonPressed(UIId id) => _pressed |= id == UIId.Input_Interact;

    private IInteractable? FindNearest()
    {
        var position = Transform.Position;
        var count = Physics.FindInSphere(position, Reach, _layers, _interactableObjects);

        IInteractable? best = null;
        var bestDistance = float.MaxValue;
        foreach (var collider in _interactableObjects.AsSpan(0, count))
        {
            var distance = Vector3.Distance(collider.Transform.Position, position);
            foreach (var component in collider.SceneObject.Components)
            {
                if (component is not IInteractable candidate)
                    continue;

                // With candidates at 2.5, 1 and 2 units, the first is taken, then released for the
                // second, and the third is turned down. On a tie the earlier one stays.
                if (candidate.CanInteract(this) && distance < bestDistance)
                {
                    Release(best);
                    (best, bestDistance) = (candidate, distance);
                }
                else
                {
                    Release(candidate);
                }
            }
        }

        return best;
    }
}
