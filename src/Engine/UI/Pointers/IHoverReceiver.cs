namespace Engine.UI;

// An event goes to the nearest object, from the one under the pointer up through its parents, that has an enabled
// component to receive it. Whatever has heard a beginning also hears the end, even if it was switched off in between.

/// <summary>Hears the pointer come onto, and leave, its object or any of the descendants.</summary>
public interface IHoverReceiver
{
    void OnHoverStart(PointerEvent pointer);

    void OnHoverEnd(PointerEvent pointer);
}
