/*
 * Registers one template per plant in the item table, with a factory that builds the plant from
 * its name. Build makes the seedling and the grown figure, both at the height of the bed's top,
 * then the Attack, and joins them in a Plant. The countdown and the advert offer come last, since
 * both need the PlantGrowing that is created along with the Plant.
 */
using Engine.UI;
using Game.Scripts.Combat;
using Game.Scripts.Interaction;
using Game.Scripts.Plants;
using Game.Scripts.UI;

namespace SkrimboGarden.Content.Templates;

/// <summary>Every plant of the catalogue as it stands in a bed.</summary>
internal static class PlantTemplates
{
    public static void Register(ResourceCatalog catalog)
    {
        // The loop variable is new on each pass, so each factory keeps the name of its own row.
        foreach (var row in ItemTable.Read().Plants)
            catalog.Add(ItemPaths.Planted(row.Name), new Template<Plant>(() => Build(row.Name)));
    }

    private static Plant Build(string name)
    {
        var root = new SceneObject(name);
        var seedling = root.AddChild("Growing", Vector3.Up * Props.BedTop);
        Figures.AddSeedling(seedling, name);

        var grown = root.AddChild("Grown", Vector3.Up * Props.BedTop);
        // Turning sits between Grown and the figure, so that aiming rotates the figure and leaves
        // Grown itself as it was placed.
        var turning = grown.AddChild("Turning");
        var figure = Figures.AddPlant(turning, name);
        var attack = AddAttack(root, figure);
        Figures.FadeInTheWay(figure.Animator);

        var plant = root.Add(new Plant
        {
            PlantGrowing = root.Add<PlantGrowing>(),
            GrowingState = seedling,
            GrownState = grown,
            Attack = attack,
            RotateToTarget = turning.Add(new RotateToTarget { Attack = attack }),
        });
        AddCountdown(root, plant.PlantGrowing);
        AddAdvertOffer(root, plant);
        return plant;
    }

    private static Attack AddAttack(SceneObject root, PlantFigure figure)
    {
        // Goes on the animator's object rather than the root; the sound and the Attack share this
        // one instance.
        var events = figure.Animator.SceneObject.Add<AttackAnimationEventWrapper>();
        root.Add(new PlaySoundOnAttack { AttackEvents = events });
        return root.Add(new Attack { SpawnPoint = figure.Muzzle, Animator = figure.Animator, AttackEvent = events });
    }

    private static void AddCountdown(SceneObject root, PlantGrowing growing)
    {
        var canvas = root.AddWorldCanvas("Countdown", 0f, 0f, Vector3.Up * 2.2f);
        var content = canvas.AddLabelContent(largestAt: 12f).Hidden();
        // The canvas itself is created 0 by 0, so the pill of 290 by 52 is what gets measured.
        var pill = content.AddSkin("Pill", Skins.Pill).At(Anchor.Center, 0, 0, 290f, 52f);
        canvas.Add(new PlanGrowingCanvas
        {
            Content = content,
            Measured = pill.RectTransform,
            Target = canvas,
            UseDistanceFade = true,
            VisibleDistance = 20f,
            Standing = BaseCanvas.Rank.StepsAside,
            Footprint = Props.BedFootprint,
            Growing = growing,
            GrowingText = pill.AddOutlined("", 34f).Inset(left: 12f, right: 12f),
        });
    }

    private static void AddAdvertOffer(SceneObject root, Plant plant)
    {
        // Stands at 3.1, above the countdown at 2.2, so the two are 0.9 apart over the same bed.
        var button = WorldButton.AddTo(root, Vector3.Up * 3.1f, "Grow now", Hue.Purple, Icons.Advert);
        button.Label.Keyed("world_grow_now");
        button.Canvas.Footprint = Props.BedFootprint;
        root.Layer = Layer.Named(Interactor.LayerNames);
        root.Add(new SphereCollider { IsTrigger = true, Radius = 0.2f });
        root.Add(new FinishGrowingByReward { Plant = plant, Growing = plant.PlantGrowing, InteractionButton = button.Canvas });
    }
}
