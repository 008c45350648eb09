/*
 * Builds the one animation graph that Figures.AddGardener gives to the gardener's Animator. Its
 * three layers run side by side: the gait, the arm actions and the blinking. Clips address joints
 * by their path in the model, so the paths must match the bones of GardenerModel and the "Hand"
 * that Figures adds.
 */
using static SkrimboGarden.Content.Models.Sketch;

namespace SkrimboGarden.Content.Models;

/// <summary>
/// The triggers "Idle", "Run" and "Jump" choose the gait. Over it, the trigger "Attack" swings the right arm, and the
/// flag <see cref="Carrying"/> holds both arms up.
/// </summary>
internal static class GardenerMotion
{
    public const string Carrying = "Carrying";

    private const string Chest = "Body/Chest";
    private const string Head = Chest + "/Head";
    private const string ArmR = Chest + "/ArmR";
    private const string ArmL = Chest + "/ArmL";

    /// <summary>
    /// An attack can also interrupt Carry. The swing ends in Free, and if the Carrying flag is
    /// still set, Free leads straight back to Carry, so the arms go up again without a new signal.
    /// </summary>
    public static AnimationGraph Graph { get; } = new AnimationGraphBuilder()
        .State(Idle()).State(Run()).State(Jump())
        .FromAnyState("Idle", fade: 0.15f, When.Trigger("Idle"))
        .FromAnyState("Run", fade: 0.1f, When.Trigger("Run"))
        .FromAnyState("Jump", fade: 0.1f, When.Trigger("Jump"))
        .NextLayer()
        .EmptyState("Free").State(Swing()).State(Carry())
        .FromAnyState("Swing", fade: 0.03f, When.Trigger("Attack"))
        .Transition("Swing", "Free", fade: 0.15f, When.Finished)
        .Transition("Free", "Carry", fade: 0.15f, When.Flag(Carrying))
        .Transition("Carry", "Free", fade: 0.15f, When.Flag(Carrying, false))
        .NextLayer()
        .State(Faces.Blink(Head + "/Eyes"))
        .Build();

    /// <summary>
    /// The arms share the X angle but have opposite Z angles, so they move as mirror images.
    /// </summary>
    private static KeyframeClip Idle() => new ClipBuilder("Idle", 2.6f, loops: true)
        .Pulse(Chest, V(1.02f, 1.04f, 1.02f))
        .Sway(Head, V(0f, 9f, 2f))
        .Sway(ArmR, V(4f, 0f, 3f))
        .Sway(ArmL, V(4f, 0f, -3f))
        .Build();

    /// <summary>
    /// Two bobs in a cycle of 0.46 seconds give one for each step, 0.23 seconds apart. The phase of
    /// 0.5 sets the legs against each other, and each arm against the leg on its own side.
    /// </summary>
    private static KeyframeClip Run() => new ClipBuilder("Run", 0.46f, loops: true)
        .Bob("Body", V(0f, 0.12f, 0f), cycles: 2)
        .Turn(Chest, (0f, 10f, 0f, 0f), (0.25f, 10f, 9f, 0f), (0.75f, 10f, -9f, 0f))
        .Sway("Body/LegR", V(52f, 0f, 0f))
        .Sway("Body/LegL", V(52f, 0f, 0f), phase: 0.5f)
        .Sway(ArmR, V(35f, 0f, 0f), phase: 0.5f)
        .Sway(ArmL, V(55f, 0f, 0f))
        .Build();

    /// <summary>
    /// Key times are fractions of the clip, so 0.5 is 0.15 seconds in. No transition waits for this
    /// clip to finish; the trigger "Idle" or "Run" ends the jump.
    /// </summary>
    private static KeyframeClip Jump() => new ClipBuilder("Jump", 0.3f)
        .Scale("Body", (0.3f, 0.92f, 1.12f, 0.92f), (1f, 1f))
        .Turn("Body/LegR", (0.5f, -40f, 0f, 0f))
        .Turn("Body/LegL", (0.5f, 28f, 0f, 0f))
        .Turn(ArmR, (0.6f, 20f, 0f, 35f))
        .Turn(ArmL, (0.6f, 0f, 0f, -85f))
        .Build();

    // A wide, level sweep with the wrist let out: from behind, the gardener's own body would hide a downward chop.
    private static KeyframeClip Swing() => new ClipBuilder("Swing", 0.34f)
        .Turn(Chest, (0.2f, -6f, 50f, 0f), (0.65f, 12f, -65f, 0f), (1f, 8f, -55f, 0f))
        .Turn(ArmR, (0.2f, -70f, 55f, 0f), (0.65f, -70f, -40f, 0f), (1f, -55f, -45f, 0f))
        .Turn(ArmR + "/Hand", (0.2f, 35f, 0f, 0f), (0.5f, 95f, 0f, 0f), (1f, 85f, 0f, 0f))
        .Build();

    /// <summary>
    /// A single key for each arm makes this a still pose, so the length of 1 second has no visible
    /// effect.
    /// </summary>
    private static KeyframeClip Carry() => new ClipBuilder("Carry", 1f, loops: true)
        .Turn(ArmR, (0f, 0f, 0f, 125f))
        .Turn(ArmL, (0f, 0f, 0f, -125f))
        .Build();
}
