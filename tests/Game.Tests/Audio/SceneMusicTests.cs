using Game.Scripts.Audio;
using QOR;
using QOR.ADS.Core;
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
    [InlineData(false)]
    [InlineData(true)]
    public void An_advert_silences_the_game_and_then_the_players_music_volume_comes_back(bool soundSwitchedOff)
    {
        using var game = Playthrough.NewGame();
        Assert.Equal(0.5f, AudioListener.Volume);
        game.Get<ISettingService>().SetMusicVolume(0.4f);
        if (soundSwitchedOff)
            AudioControllerBase.Mute(true, save_prefs: true);

        WatchAdvert(game);
        Assert.Equal(soundSwitchedOff ? 0f : 0.4f, AudioListener.Volume);
    }

    [Fact]
    public void Music_turned_down_to_nothing_at_one_advert_and_up_again_is_heard_after_the_next()
    {
        using var game = Playthrough.NewGame();
        var settings = game.Get<ISettingService>();
        settings.SetMusicVolume(0f);
        WatchAdvert(game);
        Assert.Equal(0f, AudioListener.Volume);

        settings.SetMusicVolume(0.6f);
        WatchAdvert(game);
        Assert.Equal(0.6f, AudioListener.Volume);
    }

    private static void WatchAdvert(Playthrough game)
    {
        game.RunUntil(() => AdsManager.IsAdReady(AdKind.Rewarded));
        AdsManager.ShowRewardedVideoAd();
        Assert.Equal(0f, AudioListener.Volume);
        game.RunFor(4);
        Assert.False(AdsInterop.isFullscreenAdVisible);
    }

    private void SwitchTo(Scenes scene)
    {
        SceneLoader.SwitchToScene(scene);
        _game.RunUntil(() => !SceneLoader.IsLoadingLevel());
    }
}
