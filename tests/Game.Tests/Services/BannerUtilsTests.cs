/*
 * Checks that a tracked panel rises while the small banner shows and returns exactly to its place
 * when it hides.
 */
using Engine.UI;
using Game.Scripts.Utils;
using QOR;

namespace Game.Tests.Services;

public sealed class BannerUtilsTests
{
    [Fact]
    public void A_tracked_panel_is_lifted_only_over_a_banner_that_shows_and_never_drifts()
    {
        using var game = Playthrough.NewGame(platform => platform with { Device = new() { Platform = PlatformKind.Android } });
        var canvas = RectTransform.Create("Canvas").Add(new Canvas { Scaler = new() { Factor = 2f } });
        var panel = canvas.AddRect("Panel");
        BannerUtils.Track(panel, canvas);
        AdsManager.HideSmallBanner();
        game.RunUntil(() => BannerUtils.IsReady);
        Assert.Equal(0f, panel.AnchoredPosition.Y);

        AdsManager.ShowSmallBanner();
        // The panel is tracked a second time on purpose: a lift added twice would miss 36 here, or
        // leave a remainder after hiding.
        BannerUtils.Track(panel, canvas);
        Assert.Equal(36f, panel.AnchoredPosition.Y);

        AdsManager.HideSmallBanner();
        Assert.Equal(0f, panel.AnchoredPosition.Y);
    }
}
