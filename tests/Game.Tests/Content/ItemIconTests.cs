/*
 * Draws the icon of each configured item at 32 by 32 and compares the raw pixels.
 */
namespace Game.Tests;

public sealed class ItemIconTests
{
    [Fact]
    public void Every_item_has_an_icon_of_its_own_on_a_clear_ground()
    {
        using var game = new BareServices();

        var icons = game.StaticData.Data.ItemsDatabase.ItemsConfigs
            .ConvertAll(item => (item.Id, Pixels: item.Icon!.ToTexture(32, 32).Pixels));

        // The fourth byte of a pixel is its alpha, so this average is the share of the square
        // covered.
        Assert.All(icons, icon => Assert.InRange(icon.Pixels.Chunk(4).Average(pixel => pixel[3] / 255f), 0.1f, 0.9f));
        var alike = icons.GroupBy(icon => Convert.ToBase64String(icon.Pixels))
            .Where(group => group.Count() > 1)
            .Select(group => string.Join(" = ", group.Select(icon => icon.Id)));
        Assert.Empty(alike);
    }
}
