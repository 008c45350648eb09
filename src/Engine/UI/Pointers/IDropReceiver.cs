namespace Engine.UI;

/// <summary>Hears of a drag that is released over its object, before the dragged object hears of the end.</summary>
public interface IDropReceiver
{
    void OnDrop(PointerEvent pointer);
}
