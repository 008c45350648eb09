namespace QOR;

/// <summary>The dialog of a settings screen.</summary>
public class SettingsPanel : DialoguePanel
{
    public event Action<bool>? OnSettingsShown { add => OnVisibleChanged += value; remove => OnVisibleChanged -= value; }

    public LinkerWarning lw { get; }
}
