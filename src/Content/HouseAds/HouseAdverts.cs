/*
 * Registers two templates for each GardeningTip, a full-screen poster and a banner, under the
 * folders that LocalMediation names. Each builder makes its own canvas, fills it from the tip and
 * ends by adding the advert component, which receives the tip's id and the parts it works with.
 * Both draw items through IconOf and label themselves through AddMark; only the poster has the
 * animated picture of AddPicture.
 */
using Engine.UI;
using QOR.ADS;
using SkrimboGarden.Content.Templates;

namespace SkrimboGarden.Content.HouseAds;

/// <summary>Each gardening tip as a full-screen poster and as a banner.</summary>
internal static class HouseAdverts
{
    // A poster covers even the screen fade, in whose dark an interstitial is shown.
    private const int PosterOrder = short.MaxValue;
    /// <summary>
    /// This is 32765, so a poster at 32767 covers a banner, with one order free between them.
    /// </summary>
    private const int BannerOrder = short.MaxValue - 2;

    /// <summary>
    /// The clip finds its targets by the names that AddPicture gives, so rename both together. Key
    /// times are fractions of the 2.4 seconds: the hero is largest at 0.6 and 1.8 seconds and ends
    /// at the size it began, so the loop has no jump.
    /// </summary>
    private static readonly AnimationGraph Swaying = AnimationGraph.Of(new ClipBuilder("Sway", 2.4f, loops: true)
        .Sway("Rays", new Vector3(0, 0, 9))
        .Sway("Left", new Vector3(0, 0, 7))
        .Sway("Right", new Vector3(0, 0, -7))
        .Scale("Hero", (0f, 1f), (0.25f, 1.06f), (0.5f, 1f), (0.75f, 1.06f), (1f, 1f))
        .Build());

    public static void Register(ResourceCatalog catalog)
    {
        foreach (var tip in GardeningTip.All)
        {
            // Each round of the loop has its own tip variable, so a template built later still
            // shows the tip it was registered for.
            catalog
                .Add($"{LocalMediation.FullScreenFolder}/{tip.Id}", new Template<FullScreenAdvert>(() => BuildPoster(tip)))
                .Add($"{LocalMediation.BannerFolder}/{tip.Id}", new Template<HouseAdvert>(() => BuildBanner(tip)));
        }
    }

    private static FullScreenAdvert BuildPoster(GardeningTip tip)
    {
        var root = Surfaces.ScreenCanvas("House advert", PosterOrder);
        var face = root.AddSkin("Face", null, catchesPointer: true);
        face.Color = tip.Hue.Main;
        AddPicture(root, tip);

        var card = root.AddSkin("Card", Skins.Panel).At(Anchor.Center, 0, -190, 860, 190);
        card.SceneObject.Add<PopIn>();
        card.AddBody(tip.Advice, 28).Keyed(tip.AdviceKey).Inset(44, 34, 44, 52);
        var ribbon = card.AddSkin("Ribbon", Hue.Gold.Ribbon).At(Anchor.Top, 0, 36, 620, 80);
        ribbon.AddOutlined(tip.Headline, 38, Hue.Gold).Keyed(tip.HeadlineKey).Inset(54, 19, 54, 3);

        AddMark(root, 26).At(Anchor.TopLeft, 24, -28);
        var notice = root.AddSkin("Reward notice", Skins.Pill).At(Anchor.Top, 0, -26, 560, 50);
        notice.AddIcon(Icons.Advert, 62).At(Anchor.Left, -12);
        notice.AddOutlined("Watch to the end for your reward", 26).Keyed("advert_reward").Inset(left: 56, right: 20);
        // The trough is what gets placed; the progress part goes to the component below.
        var (trough, progress) = root.AddBar("Progress", Hue.Gold, 520, 28);
        trough.At(Anchor.Center, 0, -318);

        return root.Add(new FullScreenAdvert
        {
            Creative = tip.Id,
            Face = face.SceneObject.Add(new Button { Tints = WidgetTints.None }),
            CloseButton = root.AddRoundButton("Close", Hue.Red, Signs.Close).At(Anchor.TopRight, -24, -20),
            Progress = progress,
            RewardNotice = notice.SceneObject,
        });
    }

    private static void AddPicture(RectTransform root, GardeningTip tip)
    {
        // The rect has no size and serves as a centre point: the companions stand 290 to either
        // side of it, and moving it moves the whole picture.
        var picture = root.AddRect("Picture").At(Anchor.Center, 0, 105, 0, 0);
        picture.AddIcon(Skins.Sunburst, 1300).Named("Rays").Color = tip.Hue.Light;
        picture.AddIcon(IconOf(tip.Left), 220).Named("Left").At(Anchor.Center, -290, -45);
        picture.AddIcon(IconOf(tip.Right), 220).Named("Right").At(Anchor.Center, 290, -45);
        picture.AddIcon(IconOf(tip.Hero), 300).Named("Hero");
        picture.Add(new Animator { Graph = Swaying, InRealTime = true });
    }

    private static HouseAdvert BuildBanner(GardeningTip tip)
    {
        var root = Surfaces.ScreenCanvas("House banner", BannerOrder);
        var face = root.AddSkin("Face", Skins.Card, catchesPointer: true);
        face.AddSkin("Tile", tip.Hue.Tile).At(Anchor.Left, 8, 1, 56, 56).AddIcon(IconOf(tip.Hero), 50);

        var words = face.AddRect("Words").Inset(74, 8, 12, 4);
        // The right inset of 70 keeps the headline clear of the mark in the same corner, which is
        // 13 * 5.4 = 70.2 wide.
        words.AddHeading(tip.Headline, 22).Keyed(tip.HeadlineKey).Aligned(Anchor.Left).Inset(bottom: 30, right: 70);
        words.AddBody(tip.Advice, 15).Keyed(tip.AdviceKey).Aligned(Anchor.Left).Inset(top: 28);
        AddMark(face, 13).At(Anchor.TopRight, -8, -7);
        var button = face.SceneObject.Add(new Button { Tints = WidgetTints.None });
        return root.Add(new HouseAdvert { Creative = tip.Id, Face = button });
    }

    /// <summary>
    /// A misspelt id in a tip throws when its advert is built, and the message names the id.
    /// </summary>
    private static Sprite IconOf(string itemId) =>
        Resources.Load<Sprite>(ItemPaths.Icon(itemId)) ?? throw new KeyNotFoundException($"There is no item \"{itemId}\".");

    private static Image AddMark(Component parent, float textSize)
    {
        // The pill grows with its text: size 26 gives 140.4 by 44.2. Callers then move it to a
        // corner without giving a size.
        var mark = parent.AddSkin("Mark", Skins.Pill).At(Anchor.Center, 0, 0, textSize * 5.4f, textSize * 1.7f);
        mark.AddHeading("Advert", textSize).Keyed("advert_mark").Colored(Color.White).Inset(left: 6, right: 6);
        return mark;
    }
}
