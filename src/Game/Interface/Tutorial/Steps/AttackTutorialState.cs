/*
 * Completes at the first press of the fire button, while a finger hangs on the first child of the
 * HUD. The handler's removal is given to AtEnd as soon as it is added, before the HUD lookup that
 * may throw.
 */
using Game.Scripts.Controls;
using Game.Scripts.UI;

namespace Game.Scripts.Tutorial;

/// <summary>Tap the world to swing the bat.</summary>
public sealed class AttackTutorialState(IInputService inputService, ITutorialFactory factory, IWindowService windowService)
    : TutorialStep
{
    private static readonly Vector3 BesideTheGardener = new(300f, 0f, 0f);

    public override void Execute()
    {
        inputService.OnButtonPressed += OnHasInput;
        AtEnd(() => inputService.OnButtonPressed -= OnHasInput);

        var hud = windowService.TryGet(WindowIds.Character) ?? throw new InvalidOperationException("The scene has no HUD.");
        ShowFinger(factory, hud.Transform.Children[0], BesideTheGardener);
    }

    private void OnHasInput(UIId id)
    {
        if (id == UIId.Input_Fire)
            Complete();
    }
}
