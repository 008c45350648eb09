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
        shelf.SetActive(false);

        foreach (var template in Resources.LoadAll<Template>(""))
            Container.Application.Create(template, shelf.Transform);

        var keys = Stage.FindAll<LanguageTextKey>(includeInactive: true).Select(label => label.TextKey).Distinct().ToList();
        Assert.NotEmpty(keys);
        Assert.All(keys, key => Assert.NotEqual("missing", LocalizationManager.GetString(key, "missing")));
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

        Assert.All(paths.OfType<string>(), path => Assert.NotNull(Resources.Load<Template>(path)));
        Assert.All(items, item => Assert.NotNull(item.Icon));
        Assert.Equal(BaseLayout.Lanes.Select(lane => lane.Id), configs.LineConfig.Lines.Select(price => price.Id));
        Assert.Equal(
            BaseLayout.CreatureSlots.Select(slot => slot.Id), configs.SkrimboSlotsConfig.Slots.Select(price => price.Id));
    }
}
