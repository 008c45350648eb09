using Engine.UI;
using Game.Scripts.Skrimbos;
using Game.Scripts.UI;

namespace SkrimboGarden.Content.Templates;

/// <summary>What makes the island's burrow a spawner, and the two bars above it.</summary>
internal static class SpawnerTemplate
{
    // The bars are read from the far end of the lanes.
    private const float Magnification = 2.6f;
    private const float LargestAt = 34f;
    private const float BarWidth = 400f;
    private const float BarHeight = 62f;
    private const float CountWidth = 160f;
    private const float TitleGap = 24f;

    private static readonly Lazy<SkrimboSpawnConfig> Config = new(() => DataFile.Read<SkrimboSpawnConfig>("Spawner.json"));

    public static SkrimboSpawnConfig Tuning => Config.Value;

    public static SkrimboSpawner AddTo(SceneObject parent)
    {
        var root = new Spot(BaseLayout.SpawnPoint).Place("Spawner", parent);
        var spawner = root.Add(new SkrimboSpawner { SpawnConfig = Tuning, SpawnPoint = root.Transform });
        root.Add(new PlaySoundOnSkrimbrSpawned { Spawner = spawner });
        AddBars(new Spot(BaseLayout.BurrowBars).Place("Bars", root), spawner);
        return spawner;
    }

    private static void AddBars(SceneObject place, SkrimboSpawner spawner)
    {
        var canvas = place.AddWorldCanvas("Info", 0, 0);
        WorldButton.Uncovered(canvas);
        canvas.LocalScale *= Magnification;
        var content = canvas.AddLabelContent(LargestAt);
        var board = content.AddRect("Board").At(Anchor.Center, 0, 0, BarWidth + 60f, BarHeight * 2.2f);
        canvas.Add(new InteractionButton
        {
            Content = content,
            Measured = board,
            Target = canvas,
            Standing = BaseCanvas.Rank.Board,

            // Brought down below the HUD's top row, which the bars would otherwise slide under as the gardener nears the
            // burrow; where they cannot come down far enough, they go, as any other label does.
            KeepsInView = new KeepsTopInView { Moved = content, Measured = board },
        });
        var diamond = AddBar(board, Anchor.Top, Hue.Blue, Icons.Diamond, "Diamond", "burrow_diamond");
        var legendary = AddBar(board, Anchor.Bottom, Hue.Gold, Icons.Star, "Legendary", "burrow_legendary");
        canvas.Add(new SpawnerInfoCanvas
        {
            Spawner = spawner,
            SpawnConfig = spawner.SpawnConfig,
            DiamondSlider = diamond.Gauge,
            DiamondText = diamond.Count,
            LegendarySlider = legendary.Gauge,
            LegendaryText = legendary.Count,
        });
    }

    private static (Slider Gauge, Text Count) AddBar(
        RectTransform board, Vector2 anchor, Hue hue, Sprite icon, string title, string key)
    {
        var gauge = board.AddGauge(title, hue, BarWidth, BarHeight).At(anchor, 20f);
        gauge.AddIcon(icon, BarHeight * 1.15f).At(Anchor.Left, -BarHeight * 1.05f);
        // A gap between the two, so that a long title, shrunk to its room, never runs into the count.
        gauge.AddOutlined(title, 36).Keyed(key).Aligned(Anchor.Left).Inset(left: 28, right: CountWidth + TitleGap);
        // Empty until the first Skrimbo comes out, when its figures show at once.
        var count = gauge.AddOutlined("", 34).Aligned(Anchor.Right).Inset(left: BarWidth - CountWidth, right: 20);
        count.Foreseen = "0123456789/";
        return (gauge, count);
    }
}
