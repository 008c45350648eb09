/*
 * Follows the set of enabled advert types from the first start, through a change that listeners
 * hear about, to a restart that must find the stored choice again.
 */
using QOR;
using QOR.ADS.Core;

namespace Framework.Tests;

public class AdsInteropTests
{
    private const AdTypeFlags Supported = AdTypeFlags.Small | AdTypeFlags.Interstitial | AdTypeFlags.Rewarded;

    [Fact]
    public void The_enabled_types_start_at_all_that_is_supported_and_a_removal_of_adverts_is_remembered()
    {
        using var game = GameDriver.Empty(platform => platform with { Device = new Device { Platform = PlatformKind.Android } });
        var heard = new List<AdTypeFlags>();
        AdsInterop.OnEnabledAdsChanged += heard.Add;

        Assert.Equal(AdTypeFlags.Everything, AdsInterop.InitAndGetAd(Supported, AdTypeFlags.Rewarded));
        // The set is stored as a plain number: the three supported flags together make 7.
        Assert.Equal(7, StoredSettings.GetInt(AdsInterop.enabledAdTypesInPrefs));
        Assert.True(AdsInterop.AllowAdditionalAd);

        AdsInterop.enabledAds = AdTypeFlags.AppOpen;
        // Listeners hear the resulting set, not the assigned one: after AppOpen was assigned,
        // Rewarded is what remains.
        Assert.Equal([Supported, AdTypeFlags.Rewarded], heard);

        game.QuitAndRestart();
        // The stored choice takes effect with InitAndGetAd; until then nothing is enabled.
        Assert.Equal(AdTypeFlags.None, AdsInterop.enabledAds);
        Assert.Equal(AdTypeFlags.Rewarded, AdsInterop.InitAndGetAd(Supported, AdTypeFlags.Rewarded));
        Assert.False(AdsInterop.AllowAdditionalAd);
    }
}
