/*
 * Checks the audio settings toggles and the button click sound in a booted framework game. A
 * toggle that is on means its kind is silenced, and the state lives in the audio system, so a
 * freshly made toggle shows what an earlier one set. NewToggle therefore serves both to change a
 * setting and to read it back.
 */
using Engine.UI;
using QOR;
using QOR.Audio;
using static QOR.Audio.AudioToggle;

namespace Framework.Tests.Audio;

public class AudioControlsTests
{
    [Theory]
    [InlineData(Toggles.Sounds, true)]
    [InlineData(Toggles.Vibro, true)]
    [InlineData(Toggles.FX, false)]
    [InlineData(Toggles.Music, false)]
    [InlineData(Toggles.Voice, false)]
    public void A_toggle_silences_its_own_kind_alone_and_shows_that_when_it_is_next_opened(Toggles type, bool survivesRestart)
    {
        // Android is needed because the vibration toggle is switched off on a desktop.
        using var game = AudioGame.Boot(p => p with { Device = p.Device with { Platform = PlatformKind.Android } });

        NewToggle(type).IsOn = true;
        Assert.Equal([type], Enum.GetValues<Toggles>().Where(other => NewToggle(other).IsOn));

        game.QuitAndRestart();
        Assert.Equal(survivesRestart, NewToggle(type).IsOn);
    }

    [Fact]
    public void A_desktop_hides_the_vibration_toggle()
    {
        using var game = AudioGame.Boot();

        Assert.False(NewToggle(Toggles.Vibro).SceneObject.IsActiveSelf);
    }

    [Fact]
    public void A_click_is_heard_in_a_paused_game()
    {
        var ear = new SoundRecorder();
        using var game = AudioGame.Boot(ear.Connect);
        AudioControllerBase.Play("a").Start();
        PauseManager.SetPause(true);
        // The pause has silenced the steady clip, so whatever is recorded after the click comes
        // from the click.
        Assert.Equal(0f, ear.Record(game, 0.1).Max());

        ButtonClickSound.Play();

        Assert.InRange(ear.Record(game, 0.1).Max(), 0.1f, 0.3f);
    }

    private static Toggle NewToggle(Toggles type)
    {
        var owner = new SceneObject(type.ToString(), new RectTransform());
        // AudioToggle gets no reference to the Toggle; sharing a scene object is what ties them
        // together.
        var toggle = owner.Add<Toggle>();
        owner.Add(new AudioToggle { ToggleType = type });
        return toggle;
    }
}
