namespace Engine.UI;

/// <summary>A widget that reports its clicks.</summary>
public sealed class Button : Widget, IClickReceiver
{
    public event Action? Clicked;

    /// <summary>Runs the listeners as a click would, whether or not the button could be clicked.</summary>
    public void RaiseClicked() => Guard.Raise(Clicked);

    public void ClearListeners() => Clicked = null;

    void IClickReceiver.OnPointerClick(PointerEvent pointer)
    {
        if (IsUsable)
            RaiseClicked();
    }
}
