namespace Engine.UI;

public interface IDragReceiver
{
    /// <summary>Whether the drag starts with the press, instead of after the few pixels that tell it from a click.</summary>
    bool DragsAtOnce => false;

    void OnDragStart(PointerEvent pointer)
    {
    }

    void OnDrag(PointerEvent pointer);

    void OnDragEnd(PointerEvent pointer)
    {
    }
}
