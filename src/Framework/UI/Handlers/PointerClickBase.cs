using Engine.UI;

namespace QOR;

/// <summary>Acts on the clicks on its object, unless that is a widget which is not interactable.</summary>
[CallBaseOnCreate]
public abstract class PointerClickBase : Component, IClickReceiver
{
    protected Widget? selectable { get; private set; }

    public abstract void Click(PointerEvent? eventData = null);

    public void OnPointerClick(PointerEvent eventData)
    {
        if (selectable is not { Interactable: false })
            Click(eventData);
    }

    protected override void OnCreate() => selectable = Get<Widget>();
}
