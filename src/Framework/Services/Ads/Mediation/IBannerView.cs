namespace QOR.ADS;

public interface IBannerView : IAdSource
{
    BannerSize Size { get; }

    BannerPosition Position { get; set; }

    Rect RectInPixels { get; }

    /// <summary>A view that is switched on shows as soon as it has loaded.</summary>
    void SetActive(bool active);
}
