/*
 * Hands each click to PauseManager.TogglePause and keeps no state itself.
 */
namespace QOR;

public sealed class PauseToggleButton : ButtonClickHandler
{
    public override void OnButtonClick() => PauseManager.TogglePause();
}
