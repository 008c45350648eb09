/*
 * Puts the models of plants, seeds, Skrimbos and the gardener into a scene under the parent that
 * the caller gives. Figures that move get an Animator with the graph of their kind, mostly through
 * Animate; items that are held or fly go through AddLoose, which gives them neither animator nor
 * shadow. Where callers need more than the object, a small record returns the animator with the
 * attachment points or the height.
 */
using Game.Scripts.Cameras;

namespace SkrimboGarden.Content.Models;

/// <summary>Hangs ready, animated models under a template's objects. All stand on their origin and face +Z.</summary>
internal static class Figures
{
    private static readonly Material Fresh = new() { Shine = 0.15f };
    private static readonly Material Bright = new() { Glow = 0.6f };

    /// <summary>Its attack events go to the receivers on the animator's object.</summary>
    public static PlantFigure AddPlant(SceneObject parent, string name)
    {
        // The name must be a key of PlantModels.ByName; ItemTable.ToDatabase checks the plant rows
        // against the same table.
        var renderer = PlantModels.ByName[name].Model.Value.AddTo(parent, Fresh);
        var height = renderer.Mesh.Bounds.Max.Y;
        // Scales with the plant: one that is 2 units high gets its muzzle at height 0.9, half a
        // unit in front.
        var muzzle = renderer.SceneObject.AddChild("Muzzle", new Vector3(0f, height * 0.45f, 0.5f));
        return new PlantFigure(Animate(renderer, PlantMotion.Grown), muzzle.Transform, height);
    }

    public static SceneObject AddSeedling(SceneObject parent, string name) =>
        Animate(SeedModels.Seedling(name).AddTo(parent), PlantMotion.Seedling).SceneObject;

    public static SceneObject AddSeedPacket(SceneObject parent, string name) => AddLoose(parent, SeedModels.Packet(name));

    public static SceneObject AddBat(SceneObject parent) => AddLoose(parent, GardenerModel.Bat.Value);

    public static SceneObject AddShovel(SceneObject parent) => AddLoose(parent, GardenerModel.Shovel.Value);

    public static SceneObject AddProjectile(SceneObject parent) => AddLoose(parent, SeedModels.Projectile.Value, Bright);

    public static SkrimboFigure AddSkrimbo(SceneObject parent, string name, Modification modification)
    {
        // Name and modification together choose the model, so the height is measured on that
        // variant's own mesh.
        var renderer = SkrimboFinish.ModelOf(name, modification).AddTo(parent, SkrimboFinish.MaterialOf(modification));
        return new SkrimboFigure(Animate(renderer, SkrimboMotion.Graph), renderer.Mesh.Bounds.Max.Y);
    }

    public static GardenerFigure AddGardener(SceneObject parent)
    {
        var renderer = GardenerModel.Gardener.Value.AddTo(parent);
        // The path follows the bone names in GardenerModel. If one is renamed, Find's result is
        // null and the next line throws.
        var arm = renderer.Transform.Find("Body/Chest/ArmR")!;
        // The offset is from the shoulder joint: 0.29 + 0.17 = 0.46 and 1.02 - 0.38 = 0.64, the
        // middle of the drawn hand. The swing clip turns this child by its name.
        var hand = arm.SceneObject.AddChild("Hand", new Vector3(0.17f, -0.38f, 0.04f)).Transform;
        hand.LocalEulerAngles = new Vector3(48f, 52f, 0f);
        // Hangs from Body and not from Chest, so a carried item follows the bob of a run but not
        // the twist of the chest.
        var overhead = renderer.Transform.Find("Body")!.SceneObject.AddChild("Overhead", new Vector3(0f, 1.92f, 0f)).Transform;
        var animator = renderer.SceneObject.Add(new Animator { Graph = GardenerMotion.Graph });
        return new GardenerFigure(animator, renderer, hand, overhead);
    }

    /// <summary>Lets a figure fade while it stands between the camera and the gardener.</summary>
    public static void FadeInTheWay(Animator figure) =>
        figure.SceneObject.Add(new SeeThroughFigure { Renderer = figure.SceneObject.Require<MeshRenderer>() });

    /// <summary>
    /// The graph's clips find joints by name, so it must suit the renderer's model.
    /// </summary>
    private static Animator Animate(MeshRenderer renderer, AnimationGraph graph) =>
        renderer.SceneObject.Add(new Animator { Graph = graph, IsStaggered = true });

    // What is held or flies casts no shadow: its blob would hang in the air with it.
    private static SceneObject AddLoose(SceneObject parent, JointedModel model, Material? material = null)
    {
        // The material stays null for packets, bat and shovel; only the projectile brings its own.
        var renderer = model.AddTo(parent, material);
        renderer.Shadow = ShadowCaster.None;
        return renderer.SceneObject;
    }
}

internal sealed record PlantFigure(Animator Animator, Transform Muzzle, float Height);

internal sealed record SkrimboFigure(Animator Animator, float Height);

internal sealed record GardenerFigure(Animator Animator, MeshRenderer Renderer, Transform Hand, Transform Overhead);
