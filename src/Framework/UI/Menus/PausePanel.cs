/*
 * Ties a dialog to the pause state. Escape, a blocker click and a trip to the background only
 * change PauseManager, and the panel opens or closes when OnPause hears of it. On being enabled it
 * first matches the current state, then starts listening.
 */
using QOR.ADS.Core;

namespace QOR;

/// <summary>The dialog that is open while the game is paused. Disabling it resumes the game.</summary>
public class PausePanel : DialoguePanel
{
    private bool ignore_application_pause = true;
    private int? defaultSleepTimeout;

    /// <summary>Whether Escape toggles the pause.</summary>
    public bool ShowOnEsc { get; init; } = true;

    /// <summary>When not ignored, a trip to the background leaves the game paused.</summary>
    public void IgnoreApplicationPause(bool param) => ignore_application_pause = param;

    public void OnPause(bool pause)
    {
        // While a full-screen ad is visible the panel stays as it is, whichever way the pause
        // changes.
        if (!AdsInterop.isFullscreenAdVisible)
            ShowPannel(pause);
    }

    public override void ShowPannel(bool param, bool use_tween = true)
    {
        base.ShowPannel(param, use_tween);

        // Taken once, before the first write below: a timeout of 30 becomes NeverSleep on showing
        // and 30 again on hiding. Reading it anew each time would pick up NeverSleep and lose the
        // 30.
        defaultSleepTimeout ??= Screen.SleepTimeout;
        if (defaultSleepTimeout != Screen.NeverSleep)
            Screen.SleepTimeout = param ? Screen.NeverSleep : defaultSleepTimeout.Value;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        OnPause(PauseManager.IsPaused());
        PauseManager.OnPause += OnPause;
        Application.PauseChanged += OnApplicationPause;
        if (ShowOnEsc)
            KeyListener.AddKey(Key.Escape, OnKeyPressed);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Detached before the game is resumed below, so that this resume does not call back into
        // the panel being disabled.
        PauseManager.OnPause -= OnPause;
        Application.PauseChanged -= OnApplicationPause;
        if (PauseManager.IsPaused())
            PauseManager.SetPause(false);
        if (ShowOnEsc)
            KeyListener.OnKeyPressed -= OnKeyPressed;
    }

    protected override void OnBlockerClick() => PauseManager.SetPause(false);

    private void OnKeyPressed(Key key)
    {
        if (key == Key.Escape)
            PauseManager.TogglePause();
    }

    private void OnApplicationPause(bool pause)
    {
        if (pause && !ignore_application_pause)
            PauseManager.SetPause(true);
    }
}
