namespace Engine.UI;

/// <summary>
/// A component that has a say in the layout, which is redone when it is switched or one of its settings
/// changes.
/// </summary>
public abstract class LayoutPart : RectComponent
{
    protected override void OnEnable() => Layout.MarkDirty(this);

    protected override void OnDisable() => Layout.MarkDirty(this);

    private protected void Change<T>(ref T setting, T value)
    {
        setting = value;
        Layout.MarkDirty(this);
    }
}
