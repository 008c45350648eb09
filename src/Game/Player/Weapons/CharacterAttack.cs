/*
 * Turns a press of Input_Custom into one attack by the item in hand. It listens only while
 * enabled, so Construct has to run before the component is first enabled.
 */
using Game.Scripts.Controls;

namespace Game.Scripts.Player;

/// <summary>Swings the held weapon at a tap on the world.</summary>
public sealed class CharacterAttack : Component
{
    private IInputService _inputService = null!;

    public CharacterAnimator? CharacterAnimator { get; init; }

    public required ItemShower ItemShower { get; init; }

    public void Construct(IInputService inputService) => _inputService = inputService;

    protected override void OnEnable() => _inputService.OnButtonPressed += OnButtonPressed;

    protected override void OnDisable() => _inputService.OnButtonPressed -= OnButtonPressed;

    private void OnButtonPressed(UIId id)
    {
        if (id != UIId.Input_Custom || ItemShower.CurrentItemConfig is null)
            return;
        // A weapon that is still cooling down ends the press here, so the animation plays only
        // together with an attack.
        if (ItemShower.CurrentItem?.GetInChildren<IAttackable>() is not { } weapon || !weapon.CanAttack())
            return;

        CharacterAnimator?.PlayAttackAnimation();
        weapon.PerformAttack();
    }
}
