using Engine.UI;

namespace QOR;

/// <summary>Grows its rectangle from the parent's left edge.</summary>
public sealed class LoadingProgressRect : LoadingWidget
{
    protected override void Show(float progress) => RectTransform.AnchorMax = new Vector2(progress, 1f);
}
