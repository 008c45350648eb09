/*
 * Lists the banner formats; NotChosen comes first, making it the default.
 */
namespace QOR;

public enum BannerSize
{
    NotChosen,
    Banner,
    AdaptiveBanner,
    SmartBanner,
    Leaderboard,
    MediumRectangle,
    AdaptiveFullWidth,
    ThinBanner,
}
