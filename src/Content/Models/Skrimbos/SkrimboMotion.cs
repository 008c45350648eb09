/*
 * Describes one animation graph, built once and shared, in two layers. The first fades between two
 * looping clips as the flag "Moving" changes; the second blinks independently of it. Clips find
 * the parts they move by path.
 */
using static SkrimboGarden.Content.Models.Sketch;

namespace SkrimboGarden.Content.Models;

/// <summary>A Skrimbo breathes while it stands, and waddles while the flag "Moving" is set.</summary>
internal static class SkrimboMotion
{
    /// <summary>
    /// FootR swings in step with ArmL, and FootL with ArmR half a cycle later; change phases in
    /// those pairs. Two bobs per 0.6 s waddle give one for each foot.
    /// </summary>
    public static AnimationGraph Graph { get; } = new AnimationGraphBuilder()
        .State(new ClipBuilder("Idle", 1.8f, loops: true)
            .Pulse("Body", V(1.04f, 0.95f, 1.04f))
            .Sway("Body/Top", V(0f, 0f, 6f))
            .Sway("Body/ArmR", V(0f, 0f, 14f))
            .Sway("Body/ArmL", V(0f, 0f, -14f))
            .Build())
        .State(new ClipBuilder("Waddle", 0.6f, loops: true)
            .Sway("Body", V(0f, 5f, 8f))
            .Bob("Body", V(0f, 0.14f, 0f), cycles: 2)
            .Sway("Body/Top", V(0f, 0f, 11f), phase: 0.8f)
            .Sway("Body/FootR", V(38f, 0f, 0f))
            .Sway("Body/FootL", V(38f, 0f, 0f), phase: 0.5f)
            .Sway("Body/ArmR", V(35f, 0f, 0f), phase: 0.5f)
            .Sway("Body/ArmL", V(35f, 0f, 0f))
            .Build())
        .Transition("Idle", "Waddle", fade: 0.15f, When.Flag("Moving"))
        .Transition("Waddle", "Idle", fade: 0.2f, When.Flag("Moving", false))
        .NextLayer()
        .State(Faces.Blink("Body/Eyes", "Body/Top/Eyes"))
        .Build();
}
