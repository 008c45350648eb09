namespace Engine.UI;

// An event goes to the nearest object, from the one under the pointer up through its parents, that has an enabled
// component to receive it. Whatever has heard a beginning also hears the end, even if it was switched off in between.

/// <summary>Hears the pointer come onto, and leave, its object or any of the descendants.</summary>
public interface IHoverReceiver
{
    void OnHoverStart(PointerEvent pointer);

    void OnHoverEnd(PointerEvent pointer);
}

/// <summary>Takes a press, and with it the click that may follow: neither goes on to the parents.</summary>
public interface IPressReceiver
{
    void OnPress(PointerEvent pointer);

    /// <summary>The press is over, wherever the pointer is by now, or a drag of another object has taken it away.</summary>
    void OnRelease(PointerEvent pointer)
    {
    }
}

/// <summary>Hears of a press and a release on its object with no drag in between.</summary>
public interface IClickReceiver
{
    void OnPointerClick(PointerEvent pointer);
}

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

/// <summary>Hears of a drag that is released over its object, before the dragged object hears of the end.</summary>
public interface IDropReceiver
{
    void OnDrop(PointerEvent pointer);
}

public interface IWheelReceiver
{
    void OnWheel(PointerEvent pointer);
}

/// <summary>Hears its own object become, and stop being, <see cref="EventSystem.Selected"/>.</summary>
public interface ISelectionReceiver
{
    void OnSelectionChanged(bool selected);
}
