/*
 * Holds the fixed list of tips from which HouseAdverts makes a poster and a banner each. A tip's
 * id forms its text keys here and the end of its resource paths there, so no two tips may share
 * one.
 */
using SkrimboGarden.Content.Templates;

namespace SkrimboGarden.Content.HouseAds;

/// <summary>What one house advert says and shows. Its picture is of three items: the hero between two companions.</summary>
internal sealed record GardeningTip(string Id, Hue Hue, string Headline, string Advice, string Left, string Hero, string Right)
{
    /// <summary>
    /// The last three strings are item ids, spelled as ItemTable forms them: "Fennel Seed" for a
    /// seed, "Gold Wobbet" for a variant.
    /// </summary>
    public static IReadOnlyList<GardeningTip> All { get; } =
    [
        new("beds", Hue.Blue, "Fill every bed!", "The more plants along a lane, the fewer Skrimbos get away.",
            "Turnip", "Radish", "Beetroot"),
        new("pedestals", Hue.Green, "Put them to work!", "A Skrimbo on a pedestal earns coins every second.",
            "Nubbin", "Blip", "Doodle"),
        new("shine", Hue.Purple, "Look for the shine!", "Gold and Diamond Skrimbos are worth far more.",
            "Gold Wobbet", "Diamond Snorkle", "Gold Tumblo"),
        new("restock", Hue.Orange, "Fresh seeds are in!", "The seed stand restocks often. Come back for rare ones.",
            "Fennel Seed", "Bluebell Seed", "Rhubarb Seed"),
        new("bat", Hue.Red, "Lend a hand!", "Out of coins? Your bat works on Skrimbos too.",
            "Blip", ItemTable.BatId, "Wobbet"),
    ];

    /// <summary>
    /// The id "beds" gives "tip_beds_headline".
    /// </summary>
    public string HeadlineKey => $"tip_{Id}_headline";

    public string AdviceKey => $"tip_{Id}_advice";
}
