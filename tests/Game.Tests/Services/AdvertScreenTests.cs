/*
 * Checks that a full-screen rewarded advert stops a walking Skrimbo, scaled time and sound, and
 * that movement and sound return once it has gone.
 */
using Game.Scripts.Combat;
using Game.Scripts.Skrimbos;
using QOR;
using QOR.ADS.Core;
using QOR.Audio;

namespace Game.Tests.Services;

public sealed class AdvertScreenTests
{
    [Fact]
    public void The_garden_stands_still_and_silent_behind_a_full_screen_advert_and_goes_on_after_it()
    {
        using var game = Playthrough.NewGame();
        game.Get<ISkrimboSpawnerProvider>().Get()!.QueueNextSpawn(game.Player.Catalogue.GetItemConfig("Blip"));
        game.RunUntil(() => Stage.Find<Health>() is not null);
        var blip = Stage.Find<Health>()!.Transform;
        game.RunUntil(() => AdsManager.IsAdReady(AdKind.Rewarded));

        AdsManager.ShowRewardedAd(null);
        // The advert gets two frames to take the screen before the place and time are noted; the
        // two seconds that follow must change neither.
        game.RunFrames(2);
        var (place, time) = (blip.Position, Time.Scaled);
        game.RunFor(2);

        Assert.True(AdsInterop.isFullscreenAdVisible);
        Assert.Equal((place, time), (blip.Position, Time.Scaled));
        Assert.Equal(0f, AudioControllerBase.GetVolume());

        game.RunUntil(() => !AdsInterop.isFullscreenAdVisible, seconds: 3);
        // Half a second gives the walker time to leave the noted place.
        game.RunFor(0.5);
        Assert.NotEqual(place, blip.Position);
        Assert.True(AudioControllerBase.GetVolume() > 0f);
    }
}
