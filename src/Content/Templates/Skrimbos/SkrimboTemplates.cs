/*
 * Registers two templates for each pairing of a Skrimbo with a variant from the item table: a
 * walker for the lanes and an earner for the pedestals. Both start from the same figure and then
 * part ways: Walker adds health, loot, sounds and movement along a path, while Earner adds a coin
 * generator, a pad to collect from and a label. Components that react to one another share a
 * single Health, movement or generator made just before them.
 */
using Engine.UI;
using Game.Scripts.Combat;
using Game.Scripts.Skrimbos;
using Game.Scripts.UI;

namespace SkrimboGarden.Content.Templates;

/// <summary>Every Skrimbo in its two forms: walking down a lane, and earning coins on a pedestal.</summary>
internal static class SkrimboTemplates
{
    private const float WalkerRadius = 0.7f;
    private const float LabelWidth = 330f;

    public static void Register(ResourceCatalog catalog)
    {
        var table = ItemTable.Read();
        foreach (var row in table.Skrimbos)
        {
            // Variants come from the table, not from the enum, so a modification without a row
            // there gets no template. Each lambda below captures the row and modification of its
            // own turn of the loops.
            foreach (var modification in table.Variants.Select(variant => variant.Modification))
            {
                var id = row.IdAs(modification);
                catalog.Add(ItemPaths.Walking(id), new Template(() => Walker(row, modification)));
                catalog.Add(ItemPaths.InSlot(id), new Template<SkrimboInSlot>(() => Earner(row, modification)));
            }
        }
    }

    private static SceneObject Walker(SkrimboRow row, Modification modification)
    {
        var root = new SceneObject(row.IdAs(modification));
        var figure = Figures.AddSkrimbo(root, row.Name, modification);
        Figures.FadeInTheWay(figure.Animator);

        // Only a trigger, so that a walker never shoves the player.
        root.Add(new CapsuleCollider
        {
            IsTrigger = true,
            Radius = WalkerRadius,
            Height = figure.Height,
            Center = Vector3.Up * figure.Height / 2f,
        });

        // The loot, the sound, the removal and the health bar all hang on this one Health.
        var health = root.Add<Health>();
        root.Add(new AddLootOnDie { Health = health });
        root.Add(new PlaySoundOnDie { Health = health });
        root.Add(new DestroyOnDie { Health = health });
        HealthBar.AddTo(root, health, figure.Height);

        // The sound and the removal at the path's end both watch this one movement, so a walker
        // goes away there as well as on death.
        var movement = root.Add(new MovementAlongPath(SpawnerTemplate.Tuning.BaseSpeed) { Animator = figure.Animator });
        root.Add(new PlaySoundOnTargetMoveReached { Movement = movement });
        root.Add(new DestroyOnTargetMoveReached { Movement = movement });
        return root;
    }

    private static SkrimboInSlot Earner(SkrimboRow row, Modification modification)
    {
        var root = new SceneObject(row.IdAs(modification));
        var figure = Figures.AddSkrimbo(root, row.Name, modification);
        Figures.FadeInTheWay(figure.Animator);
        var generator = root.Add<CoinsGenerator>();

        // A slot's creatures have their parent at the pedestal's top. Taking PedestalTop off again
        // measures CoinPadOffset from the pedestal's foot, so that the pad lies low and not in
        // mid-air.
        var pad = root.AddChild("Pad", BaseLayout.CoinPadOffset + Vector3.Down * Props.PedestalTop);
        Props.AddCoinPad(pad);
        pad.Add(new SphereCollider { IsTrigger = true, Radius = Props.CoinPadRadius, Center = Vector3.Up * 0.4f });
        pad.Add(new CollectCoinsGenerator { CoinsGenerator = generator });

        return root.Add(new SkrimboInSlot { CoinsGenerator = generator, SkrimboMinerCanvas = AddLabel(root, figure.Height) });
    }

    private static SkrimboMinerCanvas AddLabel(SceneObject root, float height)
    {
        // Starts 0.35 below the figure's top, so the label keeps close to the head whatever the
        // figure's height.
        var canvas = root.AddWorldCanvas("Label", 0, 0, Vector3.Up * (height - 0.35f));
        var content = canvas.AddLabelContent();
        // With its pivot at the bottom, the block extends upwards from the anchor and does not
        // cover the figure.
        var words = content.AddRect("Words").Place(Anchor.Center, Vector2.Zero, new(LabelWidth, 150), pivot: Anchor.Bottom);

        // The block is 150 high: the rarity takes the top 40 and the income the bottom 56. The
        // name's centre, 8 above the middle at 75 + 8 = 83, is halfway between them, (56 + 110) /
        // 2.
        var rarity = words.AddOutlined("", 32).At(Anchor.Top, 0, 0, LabelWidth, 40);
        var income = words.AddRow("Income", spacing: 14).At(Anchor.Bottom, 0, 0, LabelWidth, 56);
        return canvas.Add(new SkrimboMinerCanvas
        {
            CanvasGroup = content.Add(new CanvasGroup()),
            InteractionCanvas = canvas.Add(
                new InteractionButton
                {
                    Content = content,
                    Measured = words,
                    OffsetAxis = BaseCanvas.Axis.Y,
                    Offset = Vector3.Zero,
                    Standing = BaseCanvas.Rank.GivesWay,
                }),
            UiTracker = canvas,
            Name = words.AddOutlined("", 46).At(Anchor.Center, 0, 8, LabelWidth, 58),
            Rarity = rarity.SceneObject.Add(new RarityText { Text = rarity }),
            CurrentProfit = income.AddOutlined("$0", 46).Colored(Inks.Coins),
            ProfitPerSecond = income.AddOutlined("", 34).Colored(Hue.Green.Light),
        });
    }
}
