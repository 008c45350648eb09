/*
 * Marks a selected slot by activating a target object, and deactivates it again on Unselect.
 */
namespace Game.Scripts.UI;

public sealed class SwitchActiveSelect : SelectInventoryElementStrategy
{
    public required SceneObject Target { get; init; }

    public override void Unselect() => Target.SetActive(false);

    public override void Select() => Target.SetActive(true);
}
