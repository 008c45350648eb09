/*
 * Animates plants by turning and scaling their joints. Grown moves between a looping sway and an
 * attack that returns to the sway when finished, while blinking runs on a layer of its own and so
 * goes on during both. Key and event times are shares of the clip: 0.47 of the 0.6 long attack is
 * about 0.28, just before the head's forward peak at 0.5.
 */
using static SkrimboGarden.Content.Models.Sketch;

namespace SkrimboGarden.Content.Models;

internal static class PlantMotion
{
    /// <summary>
    /// Joints are found by path, so these must match the bone names and nesting in PlantModels.
    /// </summary>
    private const string Head = "Body/Head";
    private const string Crest = Head + "/Crest";

    /// <summary>A plant sways; on the trigger "Attack" it winds up, lets fly and recoils.</summary>
    public static AnimationGraph Grown { get; } = new AnimationGraphBuilder()
        .State(new ClipBuilder("Sway", 2.4f, loops: true)
            .Sway(Head, V(0f, 0f, 4f))
            .Pulse(Head, V(1.03f, 0.97f, 1.03f), cycles: 2)
            .Sway(Crest, V(0f, 0f, 7f), phase: 0.85f)
            .Build())
        .State(new ClipBuilder("Attack", 0.6f)
            .Turn(Head, (0.35f, -18f, 0f, 0f), (0.5f, 16f, 0f, 0f), (0.75f, -6f, 0f, 0f), (1f, 0f))
            .Scale(Head, (0.35f, 1.16f, 0.86f, 1.16f), (0.5f, 0.9f, 1.14f, 0.9f), (0.75f, 1.04f, 0.97f, 1.04f), (1f, 1f))
            .Turn(Crest, (0.4f, -14f, 0f, 0f), (0.6f, 22f, 0f, 0f), (1f, 0f))
            .Event(0.47f, "OnAttack")
            .Event(1f, "OnAttackEnded")
            .Build())
        .Transition("Sway", "Attack", fade: 0.08f, When.Trigger("Attack"))
        .Transition("Attack", "Sway", fade: 0.15f, When.Finished)
        .NextLayer()
        .State(Faces.Blink(Head + "/Eyes"))
        .Build();

    /// <summary>
    /// Moves the head alone, as a seedling has no crest joint.
    /// </summary>
    public static AnimationGraph Seedling { get; } = AnimationGraph.Of(new ClipBuilder("Nod", 1.5f, loops: true)
        .Sway(Head, V(9f, 0f, 5f))
        .Pulse(Head, V(0.96f, 1.08f, 0.96f), cycles: 2)
        .Build());
}
