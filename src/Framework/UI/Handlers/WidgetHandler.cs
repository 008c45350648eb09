using Engine.UI;

namespace QOR;

/// <summary>What the handlers of buttons and toggles share: they ready their widget for being animated.</summary>
[CallBaseOnCreate]
public abstract class WidgetHandler : Component
{
    /// <summary>Moves the pivot to the middle, so that the widget scales about that.</summary>
    public bool CenterPivot { get; init; } = true;

    protected RectTransform rectTransform => (RectTransform)Transform;

    protected override void OnCreate()
    {
        // Widgets are also used while the game is paused.
        Get<Animator>()?.InRealTime = true;
        if (CenterPivot)
            rectTransform.CenterPivot();
    }
}
