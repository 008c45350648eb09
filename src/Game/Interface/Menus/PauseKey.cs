using Engine.UI;
using QOR;

namespace Game.Scripts.UI;

/// <summary>
/// Escape closes what lies on top, be it a window, a message or the pause screen. With nothing open, or with
/// something open that wants an answer, it pauses and resumes.
/// </summary>
public sealed class PauseKey : Component
{
    protected override void OnEnable() => KeyListener.AddKey(Key.Escape, OnKeyPressed);

    protected override void OnDisable() => KeyListener.OnKeyPressed -= OnKeyPressed;

    private static void OnKeyPressed(Key key)
    {
        if (key != Key.Escape || WorldCover.Top?.TryClose?.Invoke() is true)
            return;

        PauseManager.TogglePause();
    }
}
