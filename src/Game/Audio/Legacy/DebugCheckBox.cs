using Engine.UI;

namespace Game.Scripts.Audio;

/// <summary>A check box that has every played sound written to the log.</summary>
public sealed class DebugCheckBox : Component, IClickReceiver
{
    private bool _checked;

    public required SceneObject CheckMark { get; init; }

    public void OnPointerClick(PointerEvent pointer)
    {
        _checked = !_checked;
        Apply();
    }

    protected override void OnStart() => Apply();

    private void Apply()
    {
        CheckMark.SetActive(_checked);
        SoundsController.SetDebugEnabled(_checked);
    }
}
