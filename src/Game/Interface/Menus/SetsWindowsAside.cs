using Engine.UI;
using QOR;

namespace Game.Scripts.UI;

/// <summary>
/// Lets a dialog stand alone on the screen. The windows that it opens over are set aside while it shows, not closed, and
/// come back as they were when it goes: a paused game shows the pause screen, not a pile of panels.
/// </summary>
public sealed class SetsWindowsAside : Component
{
    private readonly List<WorldCover> _covers = [];
    private readonly List<Canvas> _setAside = [];

    public required DialoguePanel Panel { get; init; }

    protected override void OnEnable() => Panel.OnVisibleChanged += OnVisibleChanged;

    protected override void OnDisable()
    {
        Panel.OnVisibleChanged -= OnVisibleChanged;
        BringBack();
    }

    private void OnVisibleChanged(bool visible)
    {
        if (!visible)
        {
            BringBack();
            return;
        }

        var own = SceneObject.GetInParents<Canvas>()?.Root;
        WorldCover.CollectUp(_covers);
        foreach (var cover in _covers)
        {
            if (cover.SceneObject.GetInParents<Canvas>()?.Root is { Enabled: true } canvas && canvas != own)
            {
                canvas.Enabled = false;
                _setAside.Add(canvas);
            }
        }
    }

    private void BringBack()
    {
        foreach (var canvas in _setAside)
        {
            if (canvas.Exists())
                canvas.Enabled = true;
        }

        _setAside.Clear();
    }
}
