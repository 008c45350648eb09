using QOR;

namespace Game.Scripts.UI;

/// <summary>Escape pauses and resumes. While the quit question is open, it withdraws that and nothing else.</summary>
public sealed class PauseKey : Component
{
    public required QuitMenu QuitMenu { get; init; }

    protected override void OnEnable() => KeyListener.AddKey(Key.Escape, OnKeyPressed);

    protected override void OnDisable() => KeyListener.OnKeyPressed -= OnKeyPressed;

    private void OnKeyPressed(Key key)
    {
        if (key != Key.Escape)
            return;

        if (WarningPanel.IsShown)
            QuitMenu.HideDialogue();
        else
            PauseManager.TogglePause();
    }
}
