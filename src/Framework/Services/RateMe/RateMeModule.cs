/*
 * Keeps the dialog's state and turns button and star events into stored counts, a store review and
 * a closing event. A positive star starts a short delay that rates by itself, while a negative one
 * waits for the rate button. Rating and closing both end in OnReviewCompleted, which hides the
 * dialog and then tells the listeners. All state lives in one object per game, whose constructor
 * makes the subscriptions.
 */
using QOR;
using QOR.Audio;
using QOR.Services;

namespace RateMePlugin;

/// <summary>
/// Runs the star dialog that leads satisfied players to the store's review. It stops asking after one positive answer,
/// two negative ones or three dismissals.
/// </summary>
public static partial class RateMeModule
{
    public const string prefCloseCountKey = "RateMeModule:closed";
    public const string prefNegativeCountKey = "RateMeModule:negative";
    public const string prefPositiveCountKey = "RateMeModule:positive";
    public const int blockDialogAfterNegativeReviewLimit = 2;
    public const int blockDialogAfterCloseLimit = 3;

    private const float AutoReviewDelay = 1f;

    public enum DialogState
    {
        Hide,
        ShowWithScene,
        ShowPrefabOnly,
    }

    /// <summary>The dialog has ended; true after a positive answer.</summary>
    public static event Action<bool>? OnCloseDialogue { add => My.Closed += value; remove => My.Closed -= value; }

    /// <summary>Whether the last star pressed was a positive one.</summary>
    public static bool positive { get => My.positive; set => My.positive = value; }

    private static State My => PerGame<State>.Value;

    /// <returns>Whether the dialog now shows.</returns>
    public static bool ShowDialogue(bool show, bool ignoreInternalDelay = false, bool load_scene = false)
    {
        if (!show)
            return SetDialogueState(DialogState.Hide);
        // Ignoring the delay skips the whole of CanShow, so the online check and the answer limits
        // are passed over too.
        return (ignoreInternalDelay || CanShow((float)Time.Scaled))
            && SetDialogueState(load_scene ? DialogState.ShowWithScene : DialogState.ShowPrefabOnly);
    }

    /// <returns>Whether a showing state was entered. Only a phone has the dialog.</returns>
    public static bool SetDialogueState(DialogState state)
    {
        if (!Device.Current.IsMobile)
            return false;

        if (state == DialogState.Hide)
        {
            // Hiding answers false as well, because the result tells whether the dialog shows, not
            // whether the call worked.
            Hide();
            return false;
        }

        // Clears the last answer; otherwise closing a new dialog without touching a star could
        // count as a positive rating.
        positive = false;
        if (state == DialogState.ShowPrefabOnly)
        {
            LoadPrefab();
            // Without the overlay the state stays as it was, so IsVisible does not report a dialog
            // that is not there.
            if (!My.rate_me_panel.Exists())
                return false;
            My.rate_me_panel.SetActive(true);
        }

        My.dialogState = state;
        return true;
    }

    /// <summary>
    /// Despite its name, lastDialogTime holds the moment from which the dialog may show again, with
    /// the interval already added.
    /// </summary>
    public static bool CanShow(float t) => IsOnline() && t > My.lastDialogTime && IsValidEvaluation();

    public static bool IsValidEvaluation() => My is
    {
        // One negative answer and two dismissals still allow the dialog; a second negative, a
        // third dismissal or a single positive blocks it.
        countOfPositiveReview: <= 0,
        countOfNegativeReview: < blockDialogAfterNegativeReviewLimit,
        countOfCloseDialog: < blockDialogAfterCloseLimit,
    };

    public static bool IsVisible() => My.dialogState != DialogState.Hide;

    public static bool IsOnline() => Device.IsOnline;

    /// <summary>The seconds of game time for which a hidden dialog stays away.</summary>
    public static void SetInterval(float delay) => My.dialogInterval = delay;

    /// <inheritdoc cref="SetInterval"/>
    public static void SetIntervalNotScene(float delay) => SetInterval(delay);

    public static void RateApplication() => InAppReview.Launch(null);

    public static void SaveCountForKey(string key, int value)
    {
        StoredSettings.SetInt(key, value);
        NextFrameCall.SavePrefs();
    }

    private static void Hide()
    {
        // Only a visible dialog starts the interval, so hiding twice does not extend it. Hidden at
        // 100 seconds with the interval of 60, it may show again after 160.
        if (IsVisible())
            My.lastDialogTime = (float)Time.Scaled + My.dialogInterval;
        PlaySound(false);
        // This needs the old state, so it must run before the state is reset. A dialog shown with
        // a scene has no overlay to switch off.
        if (My.dialogState == DialogState.ShowPrefabOnly && My.rate_me_panel.Exists())
            My.rate_me_panel.SetActive(false);
        My.dialogState = DialogState.Hide;
    }

    private static void OnRateStarClicked(bool isPositive, float x)
    {
        positive = isPositive;
        // Each star restarts or cancels the wait, so a player can change from a positive star to a
        // negative one before the delay ends.
        My.delayToAutoReciew.Kill();
        My.delayToAutoReciew =
            isPositive ? DelayedCallHandler.DelayedCall(OnRateButtonClicked, AutoReviewDelay, undestroyable: false) : null;
    }

    private static void OnRateButtonClicked()
    {
        // A press on the rate button during the delay must cancel it, or the same answer would be
        // counted a second time.
        My.delayToAutoReciew.Kill();
        My.delayToAutoReciew = null;
        if (positive)
        {
            SaveCountForKey(prefPositiveCountKey, ++My.countOfPositiveReview);
            // The dialog stays up until the review reports back; only then is it hidden and the
            // listeners told.
            InAppReview.Launch(OnReviewCompleted);
            return;
        }

        SaveCountForKey(prefNegativeCountKey, ++My.countOfNegativeReview);
        OnReviewCompleted();
    }

    private static void OnDialogClosed()
    {
        // Closing after a positive star counts as that rating, not as a dismissal.
        if (positive)
        {
            OnRateButtonClicked();
            return;
        }

        SaveCountForKey(prefCloseCountKey, ++My.countOfCloseDialog);
        OnReviewCompleted();
    }

    private static void OnReviewCompleted()
    {
        // Hiding comes before the event, so listeners find the dialog already closed. It leaves
        // the answer untouched, which is why it can still be passed on.
        SetDialogueState(DialogState.Hide);
        My.Closed?.Invoke(positive);
    }

    private sealed class State
    {
        public int countOfCloseDialog = StoredSettings.GetInt(prefCloseCountKey);
        public int countOfNegativeReview = StoredSettings.GetInt(prefNegativeCountKey);
        public int countOfPositiveReview = StoredSettings.GetInt(prefPositiveCountKey);
        public float dialogInterval = 60f;
        public float lastDialogTime;
        public DialogState dialogState;
        public PlayingSound activeSound = PlayingSound.Empty;
        /// <summary>
        /// Null while no automatic rating is pending.
        /// </summary>
        public Routine? delayToAutoReciew;
        public bool positive;
        public SceneObject? rate_me_panel;
        public Action<bool>? Closed;

        /// <summary>
        /// The counts above are read from the stored settings before these handlers can raise them.
        /// </summary>
        public State()
        {
            RateButtonScript.OnRateClicked += OnRateButtonClicked;
            CloseButton.OnClose += OnDialogClosed;
            StarScript.OnStarClicked += OnRateStarClicked;
        }
    }
}
