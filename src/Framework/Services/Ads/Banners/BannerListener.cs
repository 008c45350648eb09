using Engine.UI;

namespace QOR.ADS.Core;

/// <summary>A component that is told which part of the screen the banner takes up.</summary>
public abstract class BannerListener : Component
{
    protected override void OnEnable()
    {
        UpdateBannerPanel();
        AdsManager.OnAdsEnabled += OnAdsEnabled;
        AdsManager.OnBannerHidden += UpdateBannerPanel;
        AdsManager.OnBannerShown += UpdateBannerPanel;
    }

    protected override void OnDisable()
    {
        AdsManager.OnAdsEnabled -= OnAdsEnabled;
        AdsManager.OnBannerHidden -= UpdateBannerPanel;
        AdsManager.OnBannerShown -= UpdateBannerPanel;
    }

    protected void UpdateBannerPanel()
    {
        if (AdsManager.GetBannerVisible())
            BannerUpdated(AdsManager.GetBannerSizeInPX(), AnchorOf(AdsManager.GetAdPos()));
        else
            BannerUpdated(Vector2.Zero, Anchor.Bottom);
    }

    /// <param name="size">In pixels; zero while the banner is hidden.</param>
    /// <param name="anchor">In fractions of the screen, from its bottom left.</param>
    protected virtual void BannerUpdated(Vector2 size, Vector2 anchor)
    {
    }

    private static Vector2 AnchorOf(BannerPosition position) =>
        position <= BannerPosition.BottomRight ? position.ToAnchor() : Anchor.BottomLeft;

    private void OnAdsEnabled(bool enabled) => UpdateBannerPanel();
}
