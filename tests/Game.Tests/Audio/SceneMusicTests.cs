/*
 * Checks which tune sounds and how loud, as scenes change, sliders move, adverts run and the
 * speaker is switched. The first test uses the camera-only game booted for each test; the others
 * start a playthrough of their own, since they need its settings, saves or adverts. What is heard
 * is judged by the source's volume together with the listener's master volume, and the group
 * volumes are read where the sliders themselves are in question.
 */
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
        // The tune stays at zero volume all this while; had it been dropped for being silent, the
        // Single below would find nothing to turn up.
        _game.RunFor(100);
        Music.Volume = 0.5f;

        var tune = Assert.Single(SoundsController.GetAllSound(StreamGroup.MUSIC));
        Assert.False(first.IsPlaying);
        // With the group at 0.5 the source stands at 0.5 × 0.3 = 0.15, and the master is
        // untouched.
        Assert.Equal((0.15f, 1f), (tune.GetAudioSource()!.Volume, AudioListener.Volume));
    }

    [Fact]
    public void The_music_slider_moves_the_tune_heard_even_one_that_began_with_the_slider_at_nothing()
    {
        using var game = Playthrough.NewGame();
        game.RunFor(2);
        // The slider's value enters twice here: 0.5 × 0.3 × 0.5 = 0.075, and at 0.8 further down
        // 0.192.
        Assert.Equal(0.5f * 0.3f * 0.5f, HeardTune(), 4);

        game.Get<ISettingService>().SetMusicVolume(0f);
        // The restart makes the tune begin with the slider already at zero, the case in which it
        // must still answer when turned up.
        game.QuitAndRestart();
        game.RunUntilPlayable();
        game.RunFor(2);
        Assert.Equal(0f, HeardTune());

        game.Get<ISettingService>().SetMusicVolume(0.8f);
        Assert.Equal(0.8f * 0.3f * 0.8f, HeardTune(), 4);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_advert_silences_the_game_and_then_the_players_master_volume_comes_back(bool soundSwitchedOff)
    {
        using var game = Playthrough.NewGame();
        Assert.Equal(1f, AudioListener.Volume);
        // A music volume unlike the master's shows up a mix-up: were 0.4 put back as the master
        // after the advert, the last check would fail.
        game.Get<ISettingService>().SetMusicVolume(0.4f);
        if (soundSwitchedOff)
            AudioControllerBase.Mute(true, save_prefs: true);

        WatchAdvert(game);
        Assert.Equal(soundSwitchedOff ? 0f : 1f, AudioListener.Volume);
    }

    [Fact]
    public void The_speaker_and_the_sliders_each_move_their_own_sound_whatever_the_order_and_the_breaks_between()
    {
        using var game = Playthrough.NewGame();
        var settings = game.Get<ISettingService>();
        (string Step, Action Do, float Master, float Music, float Effects)[] steps =
        [
            ("start", () => { }, 1f, 0.5f, 0.5f),
            ("music to nothing", () => settings.SetMusicVolume(0f), 1f, 0f, 0.5f),
            ("advert", () => WatchAdvert(game), 1f, 0f, 0.5f),
            ("speaker off", () => AudioControllerBase.Mute(true, save_prefs: true), 0f, 0f, 0.5f),
            ("advert", () => WatchAdvert(game), 0f, 0f, 0.5f),
            ("new scene", game.ReloadScene, 0f, 0f, 0.5f),
            ("speaker on", () => AudioControllerBase.Mute(false, save_prefs: true), 1f, 0f, 0.5f),
            ("music up", () => settings.SetMusicVolume(0.7f), 1f, 0.7f, 0.5f),
            ("new scene", game.ReloadScene, 1f, 0.7f, 0.5f),
            ("effects down", () => settings.SetEffectVolume(0.2f), 1f, 0.7f, 0.2f),
            ("advert", () => WatchAdvert(game), 1f, 0.7f, 0.2f),
        ];

        foreach (var (step, act, master, music, effects) in steps)
        {
            // Each step starts from what the earlier ones left, so the expected values carry over
            // and the order of the rows matters: music set to nothing stays at 0 through adverts,
            // muting and a new scene until it is set to 0.7.
            act();
            Assert.Equal(
                (step, master, music, effects, effects),
                (step, AudioListener.Volume, Music.Volume, AudioController.GetGroupVolume(StreamGroup.FX),
                    AudioController.GetGroupVolume(StreamGroup.VOICE)));
        }
    }

    /// <summary>
    /// Multiplying by the master makes a muted game read as zero, and Single fails if no tune or
    /// more than one is listed.
    /// </summary>
    private static float HeardTune() =>
        Assert.Single(SoundsController.GetAllSound(StreamGroup.MUSIC)).GetAudioSource()!.Volume * AudioListener.Volume;

    private static void WatchAdvert(Playthrough game)
    {
        game.RunUntil(() => AdsManager.IsAdReady(AdKind.Rewarded));
        AdsManager.ShowRewardedVideoAd();
        // Checked before any frame runs, so the silence must come within the call that shows the
        // advert.
        Assert.Equal(0f, AudioListener.Volume);
        game.RunFor(4);
        // Makes sure that the advert is over, so that callers read the volume after it and not
        // during it.
        Assert.False(AdsInterop.isFullscreenAdVisible);
    }

    private void SwitchTo(Scenes scene)
    {
        SceneLoader.SwitchToScene(scene);
        _game.RunUntil(() => !SceneLoader.IsLoadingLevel());
    }
}
