/*
 * Receives wheel turns from PointerTracker.Turn, which sends only nonzero ones.
 */
namespace Engine.UI;

public interface IWheelReceiver
{
    void OnWheel(PointerEvent pointer);
}
