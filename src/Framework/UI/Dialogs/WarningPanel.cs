using Engine.UI;

namespace QOR;

/// <summary>
/// The message box, filled through chained calls. Each <see cref="Show(bool, bool)"/> makes a new one, which becomes the
/// current panel. Without its template it is an empty placeholder that accepts every call.
/// </summary>
public sealed partial class WarningPanel : AgentObject<WarningPanel>, IOrderedView, IClickReceiver
{
    public const string prefab_path = "WarningPanel";
    public const string ShowTrigger = "Show";
    public const string HideTrigger = "Hide";

    private const float HideSeconds = 0.5f;
    private const float CountdownFloor = -10f;

    private Action? click_on_fade;
    private bool _fadeCloses;
    private bool _acceptOnlyCloses;
    private bool is_empty_prefab;
    private float close_delay = -20f;
    private bool disposed;

    public static bool IsShown => Instance is not null;

    public Animator? Animator { get; init; }

    public RectTransform? Panel { get; init; }

    public Text? TigleText { get; init; }

    public Text? WarningText { get; init; }

    public Toggle? Toggle { get; init; }

    public Text? ToggleText { get; init; }

    public Button? AcceptButton { get; init; }

    public Button? CancelButton { get; init; }

    /// <param name="layer_above_fade">Puts the panel over the screen fade and other service views, not under them.</param>
    /// <param name="isOrderedView">Makes a panel that lies under the fade the top ordered view.</param>
    public static WarningPanel Show(bool layer_above_fade, bool isOrderedView = true)
    {
        Instance = null;
        if (!CheckUIAgent(prefab_path, first: !layer_above_fade))
            return ServiceContainer.gameObject.Add(new WarningPanel { is_empty_prefab = true });

        var panel = Instance!;
        if (isOrderedView && !layer_above_fade)
            panel.AddView();
        panel.Animator?.SetTrigger(ShowTrigger);
        return panel;
    }

    public static WarningPanel Show(string message, bool layer_above_fade, bool isOrderedView = true) =>
        Show(layer_above_fade, isOrderedView).SetMessage(message);

    public static void Hide() => Instance?.HideMessage();

    public WarningPanel SetMessage(string message) => ShowLabel(WarningText, message);

    public WarningPanel SetTitle(string message) => ShowLabel(TigleText, message);

    /// <summary>Shows a check box with a caption; an empty caption takes it away.</summary>
    public WarningPanel SetToggle(string? toggle_message, Action<bool>? on_toggle = null, bool def_value = true)
    {
        Toggle?.SceneObject.SetActive(!string.IsNullOrEmpty(toggle_message));
        if (Toggle is null || string.IsNullOrEmpty(toggle_message))
            return this;

        Toggle.ClearListeners();
        Toggle.IsOn = def_value;
        Toggle.ValueChanged += on_toggle;
        return ShowLabel(ToggleText, toggle_message);
    }

    public bool TryGetToggleValue(out bool value)
    {
        value = Toggle is { IsOn: true };
        return !is_empty_prefab;
    }

    public WarningPanel OnAccept(Action? on_accept, bool close_on_accept = true) =>
        Offer(AcceptButton, on_accept, close_on_accept);

    public WarningPanel OnCancel(Action? on_cancel, bool cloase_on_cancel = true) =>
        Offer(CancelButton, on_cancel, cloase_on_cancel);

    public WarningPanel OnFadeClick(Action? on_fade_click, bool close_on_click)
    {
        click_on_fade -= HideMessage;
        click_on_fade += on_fade_click;
        _fadeCloses = close_on_click;
        if (close_on_click)
            click_on_fade += HideMessage;
        return this;
    }

    /// <summary>Hides after some seconds of real time.</summary>
    public WarningPanel HideMessage(float delay)
    {
        if (!is_empty_prefab)
            close_delay = delay;
        return this;
    }

    public void HideMessage()
    {
        if (disposed)
            return;

        disposed = true;
        if (Instance == this)
            Instance = null;

        // On its way out it no longer stands between the player and the world.
        SceneObject.Get<WorldCover>()?.Enabled = false;

        if (is_empty_prefab)
        {
            this.RemoveView();
            DestroyComponent();
            return;
        }

        Animator?.SetTrigger(HideTrigger);
        DelayedCallHandler.DelayedCall(Remove, HideSeconds);
    }

    public void OnVisibilityChanged(bool visible)
    {
        // A panel that is on its way out must not come back as the current one.
        if (IsDestroyed || (visible && disposed))
            return;

        var wasActive = SceneObject.IsActiveSelf;
        SceneObject.SetActive(visible);
        if (!visible)
            return;

        Instance = this;
        if (wasActive)
            return;
        Animator?.SetTrigger(ShowTrigger);
        ResumeRoutines();
    }

    public void OnPointerClick(PointerEvent eventData) => click_on_fade?.Invoke();

    /// <summary>Whether <see cref="TryDismiss"/> would close the panel.</summary>
    public bool CanDismiss => !disposed && (CancelButton is { IsActiveAndEnabled: true } || _fadeCloses
        || (_acceptOnlyCloses && AcceptButton is { IsActiveAndEnabled: true }));

    /// <summary>
    /// Closes the panel as a player backing out would: through its cancel button, else its background, else a lone
    /// accept button that does nothing but close. A panel that wants a real answer stays; false then.
    /// </summary>
    public bool TryDismiss()
    {
        if (!CanDismiss)
            return false;

        if (CancelButton is { IsActiveAndEnabled: true } cancel)
            cancel.RaiseClicked();
        else if (_fadeCloses)
            click_on_fade?.Invoke();
        else if (_acceptOnlyCloses && AcceptButton is { IsActiveAndEnabled: true } accept)
            accept.RaiseClicked();
        else
            return false;
        return true;
    }

    protected override void OnFrame()
    {
        if (close_delay <= CountdownFloor)
            return;
        if (close_delay < 0f)
            HideMessage();
        close_delay -= Time.RealDelta;
    }

    private WarningPanel ShowLabel(Text? label, string message)
    {
        label?.SceneObject.SetActive(true);
        label?.Value = message;
        return this;
    }

    private WarningPanel Offer(Button? button, Action? handler, bool closes)
    {
        if (button is null)
            return this;

        button.SceneObject.SetActive(true);
        button.Clicked += handler;
        if (button == AcceptButton)
            _acceptOnlyCloses = closes && handler is null;
        if (closes)
        {
            button.Clicked -= HideMessage;
            button.Clicked += HideMessage;
        }

        return this;
    }

    private void Remove()
    {
        this.RemoveView();
        SceneObject.Destroy();
    }
}
