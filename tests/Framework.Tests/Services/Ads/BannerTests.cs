/*
 * Checks when the small banner is on screen, where it sits and how large its collider is. Apart
 * from the desktop case, each test starts from PhoneWithBanner, which returns once the banner
 * shows, then disturbs it with a dialog, an advert, an override or a scene change.
 */
using QOR;
using QOR.ADS;
using QOR.ADS.Core;

namespace Framework.Tests.Services.Ads;

public sealed class BannerTests
{
    /// <summary>
    /// Searches the stage itself, so the tests can compare what is really shown with what
    /// AdsManager reports. Full-screen adverts are house adverts too and have to be left out.
    /// </summary>
    private static bool IsOnScreen => Stage.FindAll<HouseAdvert>().Exists(advert => advert is not FullScreenAdvert);

    [Fact]
    public void A_desktop_has_no_banner()
    {
        using var game = FrameworkGame.Start();
        AdsManager.ShowSmallBanner();
        game.RunFor(7);

        Assert.False(IsOnScreen || AdsManager.GetBannerVisible() || AdsManager.IsAdReady(AdKind.Banner));
    }

    [Fact]
    public void The_banner_gives_way_to_dialogs_and_adverts_whichever_lifecycle_has_taken_it_over()
    {
        using var game = PhoneWithBanner();
        _ = new SmallBannerAdLifecycle();

        WarningPanel.Show("Hello", layer_above_fade: false);
        // No frame runs between the dialog and this check, so the banner has to go within the
        // call.
        Assert.False(IsOnScreen || AdsManager.GetBannerVisible());
        WarningPanel.Hide();
        game.RunUntil(() => IsOnScreen);

        AdsManager.ShowRewardedVideoAd();
        Assert.False(IsOnScreen);
        game.RunUntil(() => IsOnScreen);
    }

    [Fact]
    public void Overrides_last_until_the_next_fade()
    {
        using var game = PhoneWithBanner();
        SceneLoader.OverrideBannerSettings(visible: false, BannerPosition.TopCenter);
        AdsManager.ShowRewardedVideoAd();
        // The rewarded advert has come and gone by now; its end would normally bring the banner
        // back, but the override still holds.
        game.RunFor(4);
        Assert.Equal((false, BannerPosition.TopCenter), (IsOnScreen, AdsManager.GetAdPos()));

        SceneLoaderBase.SwitchToScene(FrameworkGame.Away);
        game.RunUntil(() => IsOnScreen);
        Assert.Equal((FrameworkGame.Away, BannerPosition.BottomCenter), (Stage.ActiveScene.Name, AdsManager.GetAdPos()));
    }

    [Fact]
    public void The_collider_covers_the_banner_with_a_margin_and_shrinks_away_with_it()
    {
        using var game = PhoneWithBanner();
        // A size of half the screen's height makes one world unit equal one pixel, so the numbers
        // below can be read as pixels.
        new SceneObject("Camera").Add(new Camera { IsOrthographic = true, OrthographicSize = Screen.Height / 2f });
        var box = new SceneObject("Blocker").Add<BoxCollider>();
        box.SceneObject.Add(new BannerPannelCollider { Margin = 0.25f });
        game.RunFrames();
        Assert.Equal(0f, Vector3.Distance(new(498, 90, 1), box.Size), tolerance: 0.1f);
        Assert.Equal(0f, Vector3.Distance(new(0, -324, 0), box.Bounds.Center), tolerance: 0.1f);

        AdsManager.HideSmallBanner();
        game.RunFrames(3);
        // Without a banner the box has neither width nor height; just its depth of 1 remains.
        Assert.Equal(Vector3.UnitZ, box.Size);
    }

    private static GameDriver PhoneWithBanner()
    {
        var phone = new Device { Platform = PlatformKind.Android };
        var game = new FrameworkGame { Platform = platform => platform with { Device = phone } }.Boot();
        game.RunUntil(() => IsOnScreen);
        return game;
    }
}
