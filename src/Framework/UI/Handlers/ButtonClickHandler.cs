using Engine.UI;

namespace QOR;

/// <summary>Acts on the clicks of the button on its object.</summary>
[CallBaseOnCreate]
public abstract class ButtonClickHandler : WidgetHandler
{
    protected Button button { get; private set; } = null!;

    public abstract void OnButtonClick();

    protected override void OnCreate()
    {
        button = Require<Button>();
        button.Clicked += OnButtonClick;
        base.OnCreate();
    }
}
