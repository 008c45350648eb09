namespace Game.Tests;

public sealed class ItemIconTests
{
    [Fact]
    public void Every_item_has_an_icon_of_its_own_on_a_clear_ground()
    {
        using var game = new BareServices();

        var icons = game.StaticData.Data.ItemsDatabase.ItemsConfigs.ConvertAll(item => item.Icon!.ToTexture(32, 32).Pixels);

        Assert.All(icons, pixels => Assert.InRange(pixels.Chunk(4).Average(pixel => pixel[3] / 255f), 0.1f, 0.9f));
        Assert.Distinct(icons.Select(pixels => Convert.ToBase64String(pixels)));
    }
}
