using QOR;

namespace Game.Scripts.UI;

/// <summary>Shows a message box's close button only while the box can be closed without an answer.</summary>
public sealed class DismissButton : Component
{
    public required WarningPanel Panel { get; init; }

    public required SceneObject Button { get; init; }

    protected override void OnLateFrame()
    {
        if (Button.IsActiveSelf != Panel.CanDismiss)
            Button.SetActive(Panel.CanDismiss);
    }
}
