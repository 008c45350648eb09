/*
 * Gives banners and full-screen adverts the same load, impression and click events.
 */
namespace QOR.ADS;

public interface IAdSource
{
    event Action? Loaded;

    event Action<string>? LoadFailed;

    event Action<AdImpression>? Impression;

    event Action? Clicked;

    bool IsReady { get; }
}
