/*
 * Checks which settings a game ends up with and how a faulty data file is reported.
 */
using QOR;
using SkrimboGarden.Content;

namespace Framework.Tests;

public class SettingsTests
{
    [Fact]
    public void The_shipped_settings_are_read_and_missing_ones_fall_back_to_the_defaults()
    {
        // QORSettings.settings is static, so the first game is disposed before the second boots.
        // FrameworkAssets.Settings sets neither audio groups nor a text path, so both values come
        // from QORSettingsData itself.
        using (new FrameworkGame { RunHooks = false }.Boot())
        {
            Assert.Equal(new AudioGroupSettings(true, true, 0.3f), QORSettings.settings.audio_groups[AudioGroupSettings.MUSIC]);
            Assert.Equal(
                "LanguageText/Textenglish", QORSettings.settings.localized_text_path.PathResource(Languages.Language.English));
        }

        using (GameDriver.Empty())
            Assert.Equal("MainMenu", QORSettings.settings.first_scene_name);
    }

    /// <summary>
    /// The rows hold an unknown key, a null, a string for a number, a number for a name, an unknown
    /// list entry and a text that breaks off. The last has no key to blame, so the message gives
    /// the line.
    /// </summary>
    [Theory]
    [InlineData("""{ "first_scene": "A" }""", "first_scene")]
    [InlineData("""{ "first_scene_name": null }""", "first_scene_name")]
    [InlineData("""{ "transition_duration": "1" }""", "transition_duration")]
    [InlineData("""{ "transition_method": 1 }""", "transition_method")]
    [InlineData("""{ "available_languages": ["Elvish"] }""", "available_languages[0]")]
    [InlineData("{\n\"click_btn_sound\": ", "line 2")]
    public void A_faulty_data_file_is_refused_with_its_name_and_the_place_of_the_fault(string json, string place)
    {
        var fault = Assert.Throws<InvalidDataException>(() => DataFile.Parse<QORSettingsData>("Faulty.json", json));

        Assert.StartsWith("Data/Faulty.json: ", fault.Message);
        Assert.Contains(place, fault.Message);
    }
}
