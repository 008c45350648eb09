namespace Engine.UI;

/// <summary>Takes a press, and with it the click that may follow: neither goes on to the parents.</summary>
public interface IPressReceiver
{
    void OnPress(PointerEvent pointer);

    /// <summary>The press is over, wherever the pointer is by now, or a drag of another object has taken it away.</summary>
    void OnRelease(PointerEvent pointer)
    {
    }
}
