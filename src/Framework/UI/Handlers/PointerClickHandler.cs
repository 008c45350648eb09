/*
 * Hands the clicks that PointerClickBase lets through to the handlers gathered by OnClick; with no
 * handler a click does nothing.
 */
using Engine.UI;

namespace QOR;

/// <summary>Makes any graphic clickable.</summary>
public sealed class PointerClickHandler : PointerClickBase
{
    public event Action<PointerEvent?>? click;

    public PointerClickHandler OnClick(Action<PointerEvent?> handler)
    {
        click += handler;
        return this;
    }

    public override void Click(PointerEvent? eventData = null) => click?.Invoke(eventData);
}
