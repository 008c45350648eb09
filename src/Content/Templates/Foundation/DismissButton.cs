using QOR;

namespace SkrimboGarden.Content.Templates;

/// <summary>Shows a message box's close button only while the box can be closed without an answer.</summary>
internal sealed class DismissButton : Component
{
    public required WarningPanel Panel { get; init; }

    public required SceneObject Button { get; init; }

    protected override void OnLateFrame()
    {
        if (Button.IsActiveSelf != Panel.CanDismiss)
            Button.SetActive(Panel.CanDismiss);
    }
}
