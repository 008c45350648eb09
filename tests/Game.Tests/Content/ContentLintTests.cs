/*
 * Checks the shipped content against the code that reads it: templates, texts, quality levels,
 * settings, and the ids and paths in the data. Tests that need a running game open one with
 * Playthrough.NewGame, while the others make do with BareServices, an empty GameDriver or a bare
 * string. Languages.SetLanguage changes the table behind LocalizationManager, so a test reads
 * texts only after that call.
 */
using QOR;
using SkrimboGarden.Content;

namespace Game.Tests;

public sealed class ContentLintTests
{
    [Fact]
    public void Every_template_builds_and_every_label_in_one_has_its_text()
    {
        using var game = Playthrough.NewGame();
        var shelf = new SceneObject("Shelf");
        // Templates built under an inactive parent stay inactive, so the search below has to
        // include inactive objects to find their labels.
        shelf.SetActive(false);

        foreach (var template in Resources.LoadAll<Template>(""))
            Container.Application.Create(template, shelf.Transform);

        var keys = Stage.FindAll<LanguageTextKey>(includeInactive: true).Select(label => label.TextKey).Distinct().ToList();
        // Assert.All passes on an empty list, so without this line a search that found no labels
        // would look like success.
        Assert.NotEmpty(keys);
        Assert.All(keys, key => Assert.NotEqual("missing", LocalizationManager.GetString(key, "missing")));
    }

    [Fact]
    public void Every_shipped_language_has_a_text_for_every_key()
    {
        using var game = Playthrough.NewGame();
        var keys = LocalizationManager.localization_text!.data.Select(entry => entry.key).Distinct().Order().ToList();

        foreach (var lang in Languages.available_languages)
        {
            Languages.SetLanguage(lang);
            var table = LocalizationManager.localization_text!;
            Assert.Equal(lang, table.loaded_lang);
            // Only the reference keys went through Distinct, so a key that a table holds twice
            // fails here: a, a, b is not a, b. A blank text drops its key and fails too.
            Assert.Equal(keys, table.data.Where(entry => entry.text != "").Select(entry => entry.key).Order());
        }
    }

    [Fact]
    public void Every_quality_level_has_a_profile_and_a_name_of_its_own_in_every_language()
    {
        using var game = Playthrough.NewGame();
        var levels = Enum.GetValues<QualityLevel>();

        foreach (var lang in Languages.available_languages)
        {
            Languages.SetLanguage(lang);
            var names = levels.Select(level => LocalizationManager.GetString(Quality.Of(level).TextKey, "missing")).ToList();
            // Comes before the count, which a single missing name would pass as one more distinct
            // name.
            Assert.DoesNotContain("missing", names);
            Assert.Equal(levels.Length, names.Distinct().Count());
        }
    }

    [Fact]
    public void The_shipped_settings_are_read_and_missing_ones_fall_back_to_the_defaults()
    {
        using (new BareServices())
        {
            Assert.Equal(new AudioGroupSettings(true, true, 0.3f), QORSettings.settings.audio_groups[AudioGroupSettings.MUSIC]);
            Assert.Equal(
                "LanguageText/Textenglish", QORSettings.settings.localized_text_path.PathResource(Languages.Language.English));
        }

        // The settings are reached through a static member, so the first services are disposed
        // before this driver starts.
        using (GameDriver.Empty())
            Assert.Equal("MainMenu", QORSettings.settings.first_scene_name);
    }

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

    [Fact]
    public void Every_id_and_path_in_the_data_resolves()
    {
        using var game = new BareServices();
        var (items, configs) = (game.StaticData.Data.ItemsDatabase.ItemsConfigs, game.StaticData.Configs);
        var paths = items.SelectMany(item => new[]
        {
            item.Prefab, item.PlantProperties?.PrefabPath, item.SkrimboProperties?.EnemyPrefab, item.SkrimboProperties?.InSlotPrefab,
        });

        // OfType drops the nulls that items without plant or creature properties yield.
        Assert.All(paths.OfType<string>(), path => Assert.NotNull(Resources.Load<Template>(path)));
        Assert.All(items, item => Assert.NotNull(item.Icon));
        // Sequences are compared in order, so the prices must be listed in the same order as the
        // lanes, not merely cover the same ids.
        Assert.Equal(BaseLayout.Lanes.Select(lane => lane.Id), configs.LineConfig.Lines.Select(price => price.Id));
        Assert.Equal(
            BaseLayout.CreatureSlots.Select(slot => slot.Id), configs.SkrimboSlotsConfig.Slots.Select(price => price.Id));
    }
}
