using Engine.UI;

namespace RateMePlugin;

/// <summary>One of the dialog's stars. A press lights it and all to its left.</summary>
public class StarScript : Component, IPressReceiver
{
    private const float UnlitAlpha = 100f / 255f;

    private Image starImage = null!;

    /// <summary>Carries whether the star is a positive answer, and its place along the row.</summary>
    public static event Action<bool, float>? OnStarClicked { add => My.Clicked += value; remove => My.Clicked -= value; }

    public bool Positive { get; init; }

    private static State My => PerGame<State>.Value;

    public virtual void OnPress(PointerEvent pointer) => My.Clicked?.Invoke(Positive, Transform.Position.X);

    public virtual void SetActive(bool active) => starImage.Color = starImage.Color.WithAlpha(active ? 1f : UnlitAlpha);

    protected override void OnCreate() => starImage = Require<Image>();

    protected override void OnEnable()
    {
        SetActive(false);
        OnStarClicked += CheckIfActive;
    }

    protected override void OnDisable() => OnStarClicked -= CheckIfActive;

    private void CheckIfActive(bool positive, float x) => SetActive(Transform.Position.X <= x);

    private sealed class State
    {
        public Action<bool, float>? Clicked;
    }
}
