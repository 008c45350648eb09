using Game.Scripts.UI;
using SkrimboGarden.Content.Templates;

namespace Game.Tests.Content;

/// <summary>Every colour of text against what it is drawn on reads at a contrast of 4.5:1 or better.</summary>
public sealed class ThemeContrastTests
{
    private const double Least = 4.5;

    public static TheoryData<string, Color, Color> Pairs()
    {
        var pairs = new TheoryData<string, Color, Color>();
        foreach (var (ink, inkName) in new[] { (Inks.Text, "text"), (Inks.Faint, "faint") })
        {
            foreach (var (paper, paperName) in new[] { (Inks.Paper, "paper"), (Inks.Cream, "cream"), (Inks.Sand, "sand") })
                pairs.Add($"{inkName} on {paperName}", ink, paper);
        }

        // Plain white words on a capsule over the world: the brightest world there is shows through it.
        pairs.Add("white on smoke over white", Color.White, Over(Inks.Smoke, Color.White));

        // Outlined words read against their own outline, whatever lies behind.
        foreach (var hue in new[] { Hue.Green, Hue.Gold, Hue.Orange, Hue.Red, Hue.Blue, Hue.Purple, Hue.Wood, Hue.Grey })
            pairs.Add($"white outlined in the edge of {hue.Main}", Color.White, hue.Edge);
        foreach (var rarity in WikiTemplate.RarityColors.RarityColors)
            pairs.Add($"{rarity.Rarity} name", rarity.TextColor, rarity.OutlineColor);
        foreach (var (fill, fillName) in new[] { (Inks.Coins, "coins"), (Hue.Green.Light, "gain"), (Hue.Red.Light, "spend") })
            pairs.Add($"{fillName} outlined", fill, Inks.Outline);

        // The words of a bed's button, which the game colours.
        foreach (var (word, name) in new[] { (Color.Hex(0x15BF20), "plant"), (Color.Hex(0xBF1516), "remove") })
            pairs.Add($"{name} on its rim", word, ContrastingRim.For(word, Inks.Outline));
        return pairs;
    }

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Words_read_on_what_they_lie_on(string pair, Color ink, Color ground)
    {
        var contrast = Color.Contrast(ink, ground);
        Assert.True(contrast >= Least, $"{pair}: {contrast:0.00}:1");
    }

    private static Color Over(Color top, Color under) => Color.Lerp(under, top, top.A) with { A = 1f };
}
