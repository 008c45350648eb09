using Engine.UI;

namespace QOR;

/// <summary>Acts on the changes of the toggle on its object.</summary>
[CallBaseOnCreate]
public abstract class ToggleButton : WidgetHandler
{
    protected Toggle toggle { get; private set; } = null!;

    public abstract void OnValueChanged(bool val);

    public void SetToggle(bool param) => toggle.IsOn = param;

    protected override void OnCreate()
    {
        toggle = Require<Toggle>();
        toggle.ValueChanged += OnValueChanged;
        base.OnCreate();
    }
}
