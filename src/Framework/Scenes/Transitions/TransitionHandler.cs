using System.Collections;
using QOR.ADS.Core;

namespace QOR;

/// <summary>
/// One passage behind the cover: it darkens the screen, does its variant's work there and clears the screen again. It
/// is used once. The setters chain, and are meant for the frame in which the transition was asked for.
/// </summary>
public abstract class TransitionHandler
{
    private Phase _loadState;
    private float _fadeInDuration;
    private float _fadeOutDuration;
    private bool _allowScreenObscuredEvent = true;
    private bool _allowDoneTransition = true;
    private Color _fadeColor;
    private double _loadStartedAt;

    protected TransitionHandler(string? scene, float duration, FadeType fadeType)
    {
        target_scene = scene ?? "";
        _fadeInDuration = _fadeOutDuration = OrDefault(duration);
        fade_type = fadeType;
    }

    private enum Phase
    {
        Awake,
        WaitOfPrepare,
        Prepare,
        Ended,
    }

    /// <summary>An offer may replace it.</summary>
    public string target_scene { get; protected internal set; }

    protected FadeType fade_type { get; }

    protected bool visible_loading_ui { get; private set; } = true;

    protected bool handle_loadables { get; private set; } = true;

    protected float animation_duration { get; private set; }

    /// <summary>The routine that works behind the cover, once it has started.</summary>
    protected Routine? loadAction { get; set; }

    protected bool HasEnded => _loadState == Phase.Ended;

    /// <summary>Ends the running transition and clears the screen at once.</summary>
    public static void Stop()
    {
        if (SceneLoaderBase.GetTransitionHandler() is not { } running)
            return;

        QORDebug.SceneLoader.Log("Stop transition action");
        running.loadAction.Kill();
        running._fadeOutDuration = 0f;
        running.Complete();
    }

    public TransitionHandler VisibleLoading(bool visible_loading_ui)
    {
        this.visible_loading_ui = visible_loading_ui;
        return this;
    }

    /// <summary>All zero means the cover's own colour.</summary>
    public TransitionHandler FadeColor(Color fade_color)
    {
        _fadeColor = fade_color;
        return this;
    }

    public TransitionHandler HandleILoadable(bool handle_all_resources)
    {
        handle_loadables = handle_all_resources;
        return this;
    }

    /// <summary>The seconds that covering the screen takes.</summary>
    public TransitionHandler FadeInDuration(float in_fade)
    {
        _fadeInDuration = OrDefault(in_fade);
        return this;
    }

    public TransitionHandler FadeOutDuration(float out_fade)
    {
        _fadeOutDuration = OrDefault(out_fade);
        return this;
    }

    /// <summary>The least real time for which the screen stays covered once loading has begun.</summary>
    public TransitionHandler AnimationDuration(float duration)
    {
        animation_duration = duration;
        return this;
    }

    public TransitionHandler AllowScreenObscuredEvent(bool allow)
    {
        QORDebug.SceneLoader.Log("Set Wait of allowance to complete transition");
        _allowScreenObscuredEvent = allow;
        return this;
    }

    /// <summary>False keeps the screen covered and the new scene waiting, until this is called again.</summary>
    public virtual TransitionHandler AllowSceneActivation(bool allow = true)
    {
        QORDebug.SceneLoader.Log($"Allow scene activation state changed to {allow}");
        _allowDoneTransition = allow;
        return this;
    }

    public bool IsSceneActivationAllowed() => _allowDoneTransition;

    public override string ToString() => $"{GetType().Name}: {target_scene}";

    /// <summary>Checks the transition and, if it may run, queues its start for the next frame.</summary>
    internal bool IsValid()
    {
        if (target_scene is "" or SceneLoaderBase.none_scene)
        {
            QORDebug.SceneLoader.Error("Switch to Null scene is impossible!");
            return false;
        }

        if (HasEnded)
        {
            QORDebug.SceneLoader.Error("The current transition is considered completed and cannot be reused.");
            return false;
        }

        _loadState = Phase.WaitOfPrepare;
        NextFrameCall.Add(NextFrameInit);
        return true;
    }

    /// <summary>Hears that an offer has finished while this transition runs.</summary>
    protected internal virtual void CompleteOffer(ISceneOffer sceneOffer)
    {
    }

    protected abstract void PrepareTransition();

    protected abstract IEnumerator LoadAction();

    protected virtual void Complete()
    {
        // Stopping a transition from inside its own routine brings that routine here a second time.
        if (HasEnded)
            return;

        _loadState = Phase.Ended;
        AdsInterop.OnFullscreenAdVisibilityChanged -= ContinueLoadAfterAdsOfferDone;
        Uncover();
        SceneLoaderBase.CompleteTransition();
    }

    // A fade that is cut short still calls back, which must not revive a transition that has been stopped.
    protected void Cover(Action onCovered) => Fade(1f, _fadeInDuration, () =>
    {
        if (!HasEnded)
            onCovered();
    });

    protected void Uncover()
    {
        CanvasConstructor.CreateEventSystemIfNotExist();
        if (visible_loading_ui)
            ServiceFade.HideLoadingUI();
        Fade(0f, _fadeOutDuration, callback: null);
    }

    protected void ShowLoadingUI()
    {
        if (visible_loading_ui)
            ServiceFade.ShowLoadingUI();
    }

    protected void ScreenObscured()
    {
        if (_allowScreenObscuredEvent)
            SceneLoaderBase.ScreenObscured();
    }

    /// <summary>Lets the offers act, and goes on at once or when their advert has gone.</summary>
    protected OfferReply CheckAllOffers(string current_scene)
    {
        var reply = SceneLoaderBase.CheckAllOffers(current_scene, target_scene);
        if (reply == OfferReply.ShowWithAds)
            ContinueLoadAfterAds();
        else
            ContinueLoad();
        return reply;
    }

    protected void ContinueLoadAfterAds() => AdsInterop.OnFullscreenAdVisibilityChanged += ContinueLoadAfterAdsOfferDone;

    protected void ContinueLoad()
    {
        if (loadAction is not null || HasEnded)
        {
            QORDebug.SceneLoader.Log("The call to continue loading the scene, after processing the Scene Offers, "
                + "was ignored since the load already started.");
            return;
        }

        QORDebug.SceneLoader.Log("Start coroutine of Load scene resources");
        _loadStartedAt = Time.Real;
        loadAction = CoroutineHandler.Start(LoadAction());
    }

    /// <summary>Waits for what is left of <see cref="animation_duration"/>.</summary>
    protected IEnumerator WaitForAnimation()
    {
        while (Time.Real - _loadStartedAt < animation_duration)
            yield return null;
    }

    private static float OrDefault(float duration) => duration < 0f ? SceneLoaderBase.transition_duration : duration;

    private void NextFrameInit()
    {
        if (_loadState != Phase.WaitOfPrepare)
        {
            QORDebug.SceneLoader.Log("The call init the scene transition, was ignored since init already started.");
            return;
        }

        _loadState = Phase.Prepare;
        PrepareTransition();
    }

    private void Fade(float target, float duration, Action? callback)
    {
        if (fade_type == FadeType.FillAmount)
            ServiceFade.FadeScreenFillAmount(target, duration, callback, visible_loading_ui);
        else
            ServiceFade.FadeScreen(target, duration, callback, _fadeColor);
    }

    private void ContinueLoadAfterAdsOfferDone(bool adsVisible)
    {
        if (adsVisible)
            return;
        AdsInterop.OnFullscreenAdVisibilityChanged -= ContinueLoadAfterAdsOfferDone;
        QORDebug.SceneLoader.Log("Continue transition after all offers done");
        ContinueLoad();
    }
}
