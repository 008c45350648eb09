using Engine.UI;

namespace QOR;

/// <summary>Writes a percentage into the label on its object.</summary>
public sealed class LoadingPercent : LoadingWidget
{
    protected override void Clear() => Require<Text>().Value = "";

    protected override void Show(float progress) => Require<Text>().Value = progress.ToString("P1", Device.Current.Locale);
}
