/*
 * Checks when a button click makes the device vibrate and what happens if the native plug-in
 * cannot be used. The outcome is read from the log and from Vibration.IsEnabled, as there is no
 * real device to feel.
 */
using QOR.Audio;

namespace Framework.Tests.Audio;

public class VibrationTests
{
    /// <summary>
    /// With nothing stored the switch counts as on. Zero turns it off, and so does 2, while a
    /// desktop does not buzz even with 1 stored.
    /// </summary>
    [Theory]
    [InlineData(PlatformKind.Android, null, true)]
    [InlineData(PlatformKind.Android, 0, false)]
    [InlineData(PlatformKind.Android, 2, false)]
    [InlineData(PlatformKind.Desktop, 1, false)]
    public void A_click_buzzes_only_a_phone_whose_switch_is_on(PlatformKind kind, int? stored, bool buzzes)
    {
        using var game = AudioGame.Boot(platform => platform with { Device = platform.Device with { Platform = kind } });
        if (stored is { } value)
            StoredSettings.SetInt("vibroEnabled", value);

        ButtonClickSound.Play();

        Assert.Equal(buzzes, game.HasLogged("Vibration for 20 ms"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_missing_or_failing_plug_in_turns_vibration_off_for_the_run(bool failing)
    {
        var definition = new GameDefinition
        {
            Scenes = [new SceneDefinition("Empty", () => { })],
            Plugins = failing ? [new Plugin(Vibration.native_android_class_name, new object())] : [],
        };
        using var game = new GameDriver(definition, p => p with { Device = p.Device with { Platform = PlatformKind.Android } });

        Vibration.VibratePattern([0, 50]);
        Vibration.SetEnabled(true, save_settings: false);
        Vibration.Cancel();

        Assert.False(Vibration.IsEnabled());
        if (failing)
            Assert.Equal(1, game.ExpectError("class not found!"));
    }
}
