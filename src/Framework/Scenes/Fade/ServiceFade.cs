using System.Collections;
using Engine.UI;

namespace QOR;

/// <summary>
/// The cover that hides scene changes. Its object has a canvas group and a background graphic; its children are the
/// loading interface, and the first of them carries the image that a fill fade grows. Fades run in real time.
/// </summary>
public partial class ServiceFade : AgentObject<ServiceFade>
{
    public const string prefab_path = "FadeScreen";

    private const float CoveringAbove = 0.9f;
    private const float ClearBelow = 0.01f;
    private const float LargestFillStep = 0.02f;

    // The frame that builds a scene is a long one, and would otherwise swallow the whole fade that follows it.
    private const float LongestStep = 0.1f;

    private SceneObject[] _children = [];
    private CanvasGroup _fadeGroup = null!;
    private Graphic _background = null!;
    private Image? _imageFillAmount;
    private Color _defaultColor;
    private Routine? _fadeJob;
    private Action? _fadeJobCallback;

    private static float Step => MathF.Min(Time.RealDelta, LongestStep);

    private static ServiceFade? Cover => CheckUIAgent(prefab_path, first: true) ? Instance : null;

    /// <summary>Fades the whole cover's opacity, and ends an opacity fade that is still running.</summary>
    /// <param name="background_color">All zero means the cover's own colour.</param>
    /// <returns>None when the fade is over already.</returns>
    public static Routine? FadeScreen(
        float target_alpha, float duration, Action? callback = null, Color background_color = default) =>
        Cover is { } cover
            ? cover.BeginOpacityFade(Maths.Clamp01(target_alpha), duration, callback, background_color)
            : FinishWithoutCover(target_alpha, callback);

    /// <summary>Grows or shrinks the fill image. A fade to dark spends half its time holding the screen covered.</summary>
    /// <returns>None when the fade is over already.</returns>
    public static Routine? FadeScreenFillAmount(
        float target, float duration, Action? callback = null, bool visible_loading_ui = false) =>
        Cover is { } cover
            ? cover.BeginFillFade(Maths.Clamp01(target), duration, callback, visible_loading_ui)
            : FinishWithoutCover(target, callback);

    public static Routine? SceneTransition(bool open, Action? callback, float fade_time) =>
        FadeScreen(open ? 0f : 1f, fade_time, callback);

    /// <summary>Sets the opacity at once and tells no receiver.</summary>
    public static void SetAlpha(float target_alpha)
    {
        if (Cover is not { } cover)
            return;
        cover.InterruptOpacityFade();
        cover._fadeGroup.Alpha = target_alpha;
    }

    public static void ShowLoadingUI() => Instance?.SetChildrenActive(true);

    public static void HideLoadingUI() => Instance?.SetChildrenActive(false);

    protected override void OnRegistered()
    {
        _children = [.. Transform.Children.ToArray().Select(static child => child.SceneObject)];
        _fadeGroup = Require<CanvasGroup>();
        _background = Require<Graphic>();
        _imageFillAmount = _children.FirstOrDefault()?.Get<Image>();
        _defaultColor = _background.Color;
        SceneObject.SetActive(false);
    }

    private static Routine? FinishWithoutCover(float target, Action? callback)
    {
        if (target > 0.99f)
            AnnounceDarkening();
        else if (target < 0.1f)
            AnnounceFullyVisible();
        callback?.Invoke();
        return null;
    }

    private static Routine? Run(IEnumerator job) => CoroutineHandler.Start(job) is { IsRunning: true } routine ? routine : null;

    private Routine? BeginOpacityFade(float target, float duration, Action? callback, Color color)
    {
        InterruptOpacityFade();
        _fadeGroup.Enabled = _background.Enabled = true;
        _background.Color = color == default ? _defaultColor : color;
        _imageFillAmount?.FillAmount = 1f;
        _imageFillAmount?.Enabled = false;

        if (target > CoveringAbove)
        {
            AnnounceDarkening();
            SceneObject.SetActive(true);
        }

        // A job that is over at once has called back, and the callback may have begun the next fade.
        var job = Run(FadeJob(target, duration, callback));
        if (job is not null)
            (_fadeJob, _fadeJobCallback) = (job, callback);
        return job;
    }

    private Routine? BeginFillFade(float target, float duration, Action? callback, bool showLoading)
    {
        InterruptOpacityFade();
        SceneObject.SetActive(true);
        _fadeGroup.Enabled = _background.Enabled = false;
        _imageFillAmount?.Enabled = true;
        _imageFillAmount?.SceneObject.SetActive(true);

        if (target > CoveringAbove)
        {
            AnnounceDarkening();
            _imageFillAmount?.FillAmount = 1f - target;
        }

        return Run(FadeJobFillAmount(target, duration, callback, showLoading));
    }

    private IEnumerator FadeJob(float target, float duration, Action? callback)
    {
        var speed = Utils.CalcMultiplier(_fadeGroup.Alpha, target, duration);
        while (speed > 0f && _fadeGroup.Alpha != target)
        {
            _fadeGroup.Alpha = Maths.MoveTowards(_fadeGroup.Alpha, target, speed * Step);
            yield return null;
        }

        _fadeGroup.Alpha = target;
        (_fadeJob, _fadeJobCallback) = (null, null);
        Finish(target, callback);
    }

    private IEnumerator FadeJobFillAmount(float target, float duration, Action? callback, bool showLoading)
    {
        var half = duration / 2f;
        if (_imageFillAmount is { } image)
        {
            var speed = Utils.CalcMultiplier(image.FillAmount, target, half);
            while (speed > 0f && image.FillAmount != target)
            {
                image.FillAmount = Maths.MoveTowards(image.FillAmount, target, MathF.Min(speed * Step, LargestFillStep));
                yield return null;
            }

            image.FillAmount = target;
        }

        if (half > 0f && showLoading && target > 0.5f)
            ShowLoadingUI();
        if (half > 0f && target > 0f)
            yield return Wait.RealSeconds(half);
        Finish(target, callback);
    }

    private void Finish(float target, Action? callback)
    {
        if (target < ClearBelow)
        {
            SceneObject.SetActive(false);
            AnnounceFullyVisible();
        }

        callback?.Invoke();
    }

    private void InterruptOpacityFade()
    {
        if (_fadeJob is null)
            return;

        QORDebug.SceneLoader.Warning("ServieFade ► The current dimming operation is interrupted to start a new one.");
        _fadeJob.Stop();
        var callback = _fadeJobCallback;
        (_fadeJob, _fadeJobCallback) = (null, null);
        CatchedException.Try("Service Fade Callback", callback);
    }

    private void SetChildrenActive(bool active)
    {
        foreach (var child in _children)
            child.SetActive(active);
    }
}
