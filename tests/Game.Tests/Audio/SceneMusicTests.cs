using Game.Scripts.Audio;
using QOR;
using QOR.Audio;

namespace Game.Tests.Audio;

public sealed class SceneMusicTests : IDisposable
{
    private readonly GameDriver _game = SoundStage.Boot();

    private static AudioStreamContainer Music => AudioController.GetGroup(StreamGroup.MUSIC);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Each_scene_gets_one_tune_which_can_be_turned_up_even_if_it_began_turned_down()
    {
        Music.Volume = 0f;
        new SceneObject("Music").Add<BgMusicScene>();
        SwitchTo(Scenes.GameScene);
        var first = Assert.Single(Music.GetAllPlaying());

        SwitchTo(Scenes.MainMenu);
        _game.RunFor(100);
        Music.Volume = 0.5f;

        var tune = Assert.Single(SoundsController.GetAllSound(StreamGroup.MUSIC));
        Assert.False(first.IsPlaying);
        Assert.Equal((0.15f, 1f), (tune.GetAudioSource()!.Volume, AudioListener.Volume));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.6f)]
    public void An_advert_silences_the_game_and_gives_back_the_master_volume_that_it_found(float volume)
    {
        new SceneObject("Music").Add<BgMusicScene>();
        Music.Volume = 0.2f;
        AudioControllerBase.SetVolume(volume, save_prefs: false);
        _game.RunUntil(() => AdsManager.IsAdReady(AdKind.Rewarded));

        // Too early for an interstitial, so this is a close with no advert before it.
        AdsManager.ShowInterstitial();
        _game.RunFrames(2);
        Assert.Equal(volume, AudioListener.Volume);

        AdsManager.ShowRewardedVideoAd();
        Assert.Equal(0f, AudioListener.Volume);
        _game.RunFor(4);
        Assert.Equal(volume, AudioListener.Volume);
    }

    private void SwitchTo(Scenes scene)
    {
        SceneLoader.SwitchToScene(scene);
        _game.RunUntil(() => !SceneLoader.IsLoadingLevel());
    }
}
