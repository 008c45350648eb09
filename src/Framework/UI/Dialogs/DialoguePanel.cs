using Engine.UI;

namespace QOR;

/// <summary>A panel that scales in and out in front of a blocker, a click on which closes it. It starts hidden.</summary>
[CallBaseOnCreate]
public class DialoguePanel : Component, IOrderedView
{
    private PointerClickHandler blocker_handler = null!;
    private bool pannelVisible;
    private double timeAllowBlocker;
    private Routine? showRoutine;

    public event Action<bool>? OnVisibleChanged;

    public required RectTransform Pannel { get; init; }

    public required SceneObject Blocker { get; init; }

    /// <summary>In seconds of real time.</summary>
    public float AnimDuration { get; init; } = 0.2f;

    /// <summary>Whether the panel joins the ordered views while it is shown.</summary>
    public bool ContainsExternalLinks { get; init; }

    /// <summary>Whether a view that covers the panel closes it, instead of only hiding it for the while.</summary>
    public bool DisableOnOverlapView { get; init; } = true;

    public int OrderOfView { get; init; }

    public bool isVisible => pannelVisible;

    public virtual void OnVisibilityChanged(bool visible)
    {
        if (!DisableOnOverlapView)
            ActivatePanelObjects(visible);
        else if (!visible)
            ShowPannel(false);
    }

    public virtual void ShowPannel(bool param, bool use_tween = true)
    {
        pannelVisible = param;
        timeAllowBlocker = Time.Real + AnimDuration + Time.RealDelta;
        if (IsDestroyed)
            return;

        showRoutine?.Stop();
        if (!use_tween)
        {
            NoTweenAction(param);
            return;
        }

        if (param)
            ActivateView();
        TweenAnimation(param, param ? null : DeactivateView);
    }

    public void TogglePannel() => ShowPannel(!pannelVisible);

    public void OpenSettingsPannel() => TogglePannel();

    public void ActivateView()
    {
        if (ContainsExternalLinks)
            this.AddView(OrderOfView);
        ActivatePanelObjects(true);
    }

    public void DeactivateView()
    {
        LeaveOrderedViews();
        ActivatePanelObjects(false);
    }

    protected override void OnCreate() => blocker_handler = Blocker.GetOrAdd<PointerClickHandler>();

    protected override void OnStart() => ShowPannel(false, use_tween: false);

    protected override void OnEnable() => blocker_handler.click += OnBlockerClicked;

    protected override void OnDisable()
    {
        blocker_handler.click -= OnBlockerClicked;
        LeaveOrderedViews();
    }

    protected virtual void OnBlockerClick() => ShowPannel(false);

    protected virtual void TweenAnimation(bool show, Action? complete)
    {
        if (IsDestroyed)
        {
            complete?.Invoke();
            return;
        }

        var scaling = new DoSmoothInstruction(
            Pannel.LocalScale, ScaleFor(show), AnimDuration, scale => Pannel.LocalScale = scale);
        showRoutine = StartRoutine(scaling.SetUnscaleTime().OnComplete(() => complete?.Invoke()));
    }

    protected virtual void NoTweenAction(bool show)
    {
        Pannel.LocalScale = ScaleFor(show);
        if (show)
            ActivateView();
        else
            DeactivateView();
    }

    protected virtual void ActivatePanelObjects(bool param)
    {
        Pannel.SceneObject.SetActive(param);
        Blocker.SetActive(param);
        OnVisibleChanged?.Invoke(param);
    }

    private static Vector3 ScaleFor(bool show) => show ? Vector3.One : Vector3.Zero;

    private void OnBlockerClicked(PointerEvent? eventData)
    {
        if (Time.Real > timeAllowBlocker)
            OnBlockerClick();
    }

    private void LeaveOrderedViews()
    {
        if (ContainsExternalLinks)
            this.RemoveView();
    }
}
