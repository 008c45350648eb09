/*
 * Turns Escape or a direct call into a toggle of a single quit question. The panel field remembers
 * the last one shown, and each path checks that it still exists before touching it.
 */
namespace QOR;

/// <summary>Asks whether to quit: when told to and, while it is enabled, on Escape.</summary>
public sealed class QuitMenu : Component
{
    private WarningPanel? panel;

    [LocalizedTextKey]
    public string LocalizationKey { get; init; } = "quit_dialogue";

    public string DefaultMessage { get; init; } = "Do you want to quit ?";

    /// <summary>With the question already open, this closes it.</summary>
    public void ShowQuitDialogue()
    {
        if (panel.Exists())
        {
            panel.HideMessage();
            return;
        }

        // Accepting calls Application.Quit and leaves the panel up; cancelling needs no action of
        // its own, and a click on the fade just closes the question.
        panel = WarningPanel.Show(LocalizationManager.GetString(LocalizationKey, DefaultMessage), layer_above_fade: false)
            .OnAccept(Application.Quit, close_on_accept: false)
            .OnCancel(null)
            .OnFadeClick(null, close_on_click: true);
    }

    public void ShowQuitDialogue(Key key)
    {
        // Other keys handed to this overload are ignored.
        if (key == Key.Escape)
            ShowQuitDialogue();
    }

    public void HideDialogue()
    {
        if (panel.Exists())
            panel.HideMessage();
        panel = null;
    }

    protected override void OnEnable() => KeyListener.AddKey(Key.Escape, ShowQuitDialogue);

    protected override void OnDisable() => KeyListener.OnKeyPressed -= ShowQuitDialogue;
}
