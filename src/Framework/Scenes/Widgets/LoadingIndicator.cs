using Engine.UI;

namespace QOR;

/// <summary>Fills the image on its object.</summary>
public sealed class LoadingIndicator : LoadingWidget
{
    protected override void Show(float progress) => Require<Image>().FillAmount = progress;
}
