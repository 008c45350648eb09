using Engine.UI;

namespace QOR;

/// <summary>Sits on a graphic that covers the screen, and tells everyone when it does and when it is clicked.</summary>
public sealed class CanvasBlocker : Component, IClickReceiver
{
    public delegate void Callback(bool locked);

    public delegate void ActionCallback();

    public static event Callback? OnCanvasLocked { add => My.Locked += value; remove => My.Locked -= value; }

    public static event ActionCallback? OnClick { add => My.Clicked += value; remove => My.Clicked -= value; }

    private static State My => PerGame<State>.Value;

    public void OnPointerClick(PointerEvent eventData) => My.Clicked?.Invoke();

    protected override void OnEnable() => My.Locked?.Invoke(true);

    protected override void OnDisable() => My.Locked?.Invoke(false);

    private sealed class State
    {
        public Callback? Locked;
        public ActionCallback? Clicked;
    }
}
