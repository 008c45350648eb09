using Engine.UI;

namespace RateMePlugin;

/// <summary>The button that gives the answer. It waits for a star, unless it is a positive answer by itself.</summary>
public sealed class RateButtonScript : Component, IClickReceiver
{
    private Button btn = null!;

    public static event Action? OnRateClicked { add => My.Clicked += value; remove => My.Clicked -= value; }

    public bool IgnoreStars { get; init; }

    /// <summary>Runs while the button is ready.</summary>
    public Animator? Animator { get; init; }

    private static State My => PerGame<State>.Value;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (IgnoreStars)
            RateMeModule.positive = true;
        if (btn.Interactable)
            My.Clicked?.Invoke();
    }

    protected override void OnCreate() => btn = Require<Button>();

    protected override void OnEnable()
    {
        if (IgnoreStars)
            return;
        SetReady(false);
        StarScript.OnStarClicked += OnStarClicked;
    }

    protected override void OnDisable() => StarScript.OnStarClicked -= OnStarClicked;

    private void OnStarClicked(bool positive, float x) => SetReady(true);

    private void SetReady(bool ready)
    {
        btn.Interactable = ready;
        Animator?.Enabled = ready;
    }

    private sealed class State
    {
        public Action? Clicked;
    }
}
