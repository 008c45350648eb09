using Engine.UI;
using SkrimboGarden.Content.Templates;

namespace SkrimboGarden.Content.HouseAds;

/// <summary>What one house advert says and shows. Its picture is the hero between two companions.</summary>
internal sealed record GardeningTip(string Id, Hue Hue, string Headline, string Advice, Sprite Left, Sprite Hero, Sprite Right)
{
    public static IReadOnlyList<GardeningTip> All { get; } =
    [
        new("beds", Hue.Green, "Fill every bed!", "The more plants along a lane, the fewer Skrimbos get away.",
            Icons.Seed, Icons.Plant, Icons.Shovel),
        new("pedestals", Hue.Blue, "Put them to work!", "A Skrimbo on a pedestal earns coins every second.",
            Icons.Coin, Icons.Skrimbo, Icons.Coin),
        new("shine", Hue.Purple, "Look for the shine!", "Gold and Diamond Skrimbos are worth far more.",
            Icons.Star, Icons.Diamond, Icons.Skrimbo),
        new("restock", Hue.Orange, "Fresh seeds are in!", "The seed stand restocks often. Come back for rare ones.",
            Icons.Clock, Icons.Seed, Icons.Plant),
        new("bat", Hue.Red, "Lend a hand!", "Out of coins? Your bat works on Skrimbos too.",
            Icons.Skrimbo, Icons.Bat, Icons.Star),
    ];

    public string HeadlineKey => $"tip_{Id}_headline";

    public string AdviceKey => $"tip_{Id}_advice";
}
