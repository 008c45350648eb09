namespace Engine.UI;

/// <summary>Hears of a press and a release on its object with no drag in between.</summary>
public interface IClickReceiver
{
    void OnPointerClick(PointerEvent pointer);
}
