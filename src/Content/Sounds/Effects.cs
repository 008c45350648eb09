/*
 * Describes the effects as layers on a tape: a name, a length in seconds, a peak level, and a
 * callback that adds waves at given times, gains and pans. The lists are grouped by what causes
 * the sound, and small helpers make the families that differ in a few numbers, such as jumps,
 * landings and panels. SoundLibrary joins the lists with the tunes and registers each clip under
 * its name, so a name here is part of a resource path and must be kept exactly.
 */
using static SkrimboGarden.Content.Sounds.Instruments;

namespace SkrimboGarden.Content.Sounds;

/// <summary>
/// Every sound effect, with its length and its peak level. What happens all the time is quiet and dull, what rewards
/// the player is louder and bright. Pitched effects keep to the notes that both tunes' keys share.
/// </summary>
internal static class Effects
{
    /// <summary>
    /// Each read builds the five lists again with new clips. SoundLibrary reads this once and keeps
    /// the result, so take clips from there when the same object is wanted.
    /// </summary>
    public static IEnumerable<AudioClip> All => [.. Gardener, .. Garden, .. Skrimbos, .. Rewards, .. Interface];

    // These lose about half their level on the way to the camera, which their peaks allow for.
    private static AudioClip[] Gardener =>
    [
        Footsteps("SFX_step_loop", stride: 0.3f, peak: 0.26f),
        Footsteps("SFX_run_loop", stride: 0.21f, peak: 0.3f),
        Jump("SFX_jump", 262f),
        Jump("SFX_jump_01", 247f),
        Jump("SFX_jump_02", 294f),
        Jump("SFX_jump_03", 330f),
        Jump("SFX_second_jump", 392f),
        Landing("SFX_landing_01", 98f, decay: 0.04f, peak: 0.45f),
        Landing("SFX_landing_02", 110f, decay: 0.035f, peak: 0.42f),
        Landing("SFX_landing_03", 87f, decay: 0.045f, peak: 0.45f),
        Landing("SFX_huge_landing", 65f, decay: 0.09f, peak: 0.65f),
        Tape.Once("SFX_gravity_change", 0.9f, 0.35f, tape => tape
            .Add(Wave.Noise(0.6f, 250f, 2200f, sharpness: 3f).Eased(0.3f, 0.3f))
            .Add(Wave.Glide(0.6f, 147f, 587f, new(1f, 1f), new(1.5f, 0.5f)).Eased(0.25f, 0.3f), gain: 0.3f)
            .Reverberate(0.3f)),
    ];

    /// <summary>
    /// Gains weigh the layers of a sound against one another, while its loudness is set by the peak
    /// after the length. A layer's start and duration have to fit the length: the attack's 0.06
    /// second glide sits in a clip of 0.07.
    /// </summary>
    private static AudioClip[] Garden =>
    [
        Tape.Once("SFX_put_plant", 0.36f, 0.45f, tape => tape
            .Add(Thump(120f, 0.04f))
            .Add(Rustle(1300f, 0.045f), gain: 0.8f)
            .Add(Rustle(900f, 0.03f, seed: 2), at: 0.09f, gain: 0.5f)
            .Add(Bubble(392f, 0.12f), at: 0.15f, gain: 0.6f)),

        // Only so many effects can play at once, so the two that come in volleys make room again quickly.
        Tape.Once("SFX_plant_attack", 0.07f, 0.09f, tape => tape
            .Add(Wave.Glide(0.06f, 620f, 260f).Struck(0.018f))
            .Add(Rustle(1500f, 0.008f), gain: 0.3f)),
        Tape.Once("SFX_damage_in", 0.09f, 0.15f, tape => tape
            .Add(Thump(175f, 0.018f))
            .Add(Rustle(850f, 0.016f), gain: 0.8f)),
        Tape.Once("SFX_drop", 0.28f, 0.3f, tape => tape
            .Add(Wave.Glide(0.12f, 660f, 294f).Struck(0.06f), gain: 0.6f)
            .Add(Thump(147f, 0.03f), at: 0.1f)),
    ];

    /// <summary>
    /// The squeaks tell coming from going by their direction: they rise on spawning (330 to 494)
    /// and on being put down (494 to 587, then 659 to 784), and fall on death (784 to 392) and on
    /// leaving (392 to 370, then 330 to 247).
    /// </summary>
    private static AudioClip[] Skrimbos =>
    [
        Tape.Once("SFX_skrimbo_spawn", 0.3f, 0.13f, tape => tape
            .Add(Bubble(196f))
            .Add(Squeak(0.17f, 330f, 494f), at: 0.08f, gain: 0.45f)),
        Tape.Once("SFX_skrimbo_death", 0.55f, 0.26f, tape => tape
            .Add(Bubble(440f, 0.06f))
            .Add(Rustle(1800f, 0.04f), gain: 0.4f)
            .Add(Squeak(0.2f, 784f, 392f), at: 0.02f, gain: 0.35f)
            .Run(Chime, "D6 G6", apart: 0.06f, at: 0.14f, gain: 0.28f)),
        Tape.Once("SFX_skrimbo_despawn", 0.42f, 0.12f, tape => tape
            .Add(Squeak(0.13f, 392f, 370f))
            .Add(Squeak(0.24f, 330f, 247f), at: 0.15f)
            .Add(Wave.Noise(0.3f, 1400f, 400f).Eased(0.1f, 0.2f), at: 0.1f, gain: 0.4f)),
        Tape.Once("SFX_put_skrimbo", 0.45f, 0.4f, tape => tape
            .Add(Thump(131f, 0.04f))
            .Add(Woodblock(587f), gain: 0.4f)
            .Add(Squeak(0.1f, 494f, 587f), at: 0.1f, gain: 0.4f)
            .Add(Squeak(0.18f, 659f, 784f), at: 0.21f, gain: 0.4f)),
    ];

    /// <summary>
    /// Lengths run well past the last note to leave room for the ringing and the reverberation. In
    /// the mower's sound the noise swells for 0.3 and fades for 0.15, so it ends at 0.45, just as
    /// the thump and the near-simultaneous Kalimba chord land; moving one of these means moving the
    /// others. The chimes follow at 0.62, 0.70 and 0.78.
    /// </summary>
    private static AudioClip[] Rewards =>
    [
        Tape.Once("SFX_plant_finished", 1.2f, 0.33f, tape => tape
            .Add(Bubble(294f, 0.14f), gain: 0.7f)
            .Run(Kalimba, "G5 A5 D6 G6", apart: 0.075f, at: 0.06f)
            .Reverberate(0.3f)),
        Tape.Once("SFX_money_in", 0.7f, 0.3f, tape => tape
            .Run(Chime, "E6 A6 G6 D7", apart: 0.055f)
            .Add(Shaker(seed: 3), gain: 0.2f)
            .Reverberate(0.2f)),
        Tape.Once("SFX_buy_seeds", 0.65f, 0.33f, tape => tape
            .Add(Rustle(3200f, 0.02f), gain: 0.7f)
            .Add(Rustle(2600f, 0.02f, seed: 2), at: 0.06f, gain: 0.6f)
            .Run(Marimba, "D5 A5", apart: 0.09f, at: 0.04f)
            .Run(Chime, "A6", apart: 0f, at: 0.13f, gain: 0.3f)),
        Tape.Once("SFX_buy_mower", 1.7f, 0.5f, tape => tape
            .Add(Wave.Noise(0.45f, 600f, 3200f).Eased(0.3f, 0.15f), gain: 0.6f)
            .Run(Marimba, "G4 C5 E5 G5", apart: 0.1f)
            .Add(Thump(131f, 0.08f), at: 0.45f, gain: 0.7f)
            .Run(Kalimba, "C5 E5 G5 C6", apart: 0.015f, at: 0.45f, gain: 0.7f)
            .Run(Chime, "E6 G6 C7", apart: 0.08f, at: 0.62f, gain: 0.3f)
            .Reverberate(0.35f)),
    ];

    /// <summary>
    /// Opening and closing a panel mirror each other: the notes swap places, and the noise sweeps
    /// up for one and down for the other.
    /// </summary>
    private static AudioClip[] Interface =>
    [
        Tape.Once("Button - Click", 0.1f, 0.26f, tape => tape.Add(Woodblock(880f)).Add(Bubble(440f, 0.05f), gain: 0.5f)),
        Tape.Once("SFX_button_click", 0.1f, 0.26f, tape => tape.Add(Woodblock(659f)).Add(Bubble(330f, 0.06f), gain: 0.6f)),
        Tape.Once("SFX_choice_subject", 0.13f, 0.2f, tape => tape
            .Add(Woodblock(784f), gain: 0.6f)
            .Add(Woodblock(1175f), at: 0.04f)),
        Panel("SFX_open_UI_panel", "G4 D5", from: 500f, to: 2000f),
        Panel("SFX_close_UI_panel", "D5 G4", from: 1800f, to: 450f),
    ];

    /// <summary>Eight steps on grass, no two alike, so that the ear does not catch the loop.</summary>
    private static AudioClip Footsteps(string name, float stride, float peak) => Tape.Loop(name, stride * 8, peak, tape =>
    {
        // Made inside the callback, so each drawing of the clip starts the sequence afresh. A step
        // takes four values in a fixed order, thump pitch and gain, then rustle pitch and gain;
        // one more draw would change what follows it.
        var random = new RandomSequence(8);
        for (var step = 0; step < 8; step++)
        {
            // With a stride of 0.3 the steps fall at 0.02, 0.32 and so on to 2.12 in a loop of
            // 2.4, so the gap across the seam is again 0.3. The count must stay even for left and
            // right to alternate there too, and must match the 8 in the loop's length.
            var (at, pan) = (step * stride + 0.02f, step % 2 == 0 ? -0.12f : 0.12f);
            tape.Add(Thump(random.Range(95f, 125f), 0.018f), at, random.Range(0.5f, 0.7f), pan);
            tape.Add(Rustle(random.Range(1100f, 1800f), 0.026f, seed: step), at + 0.008f, random.Range(0.7f, 1f), pan);
        }
    });

    /// <summary>
    /// Jumps differ in starting pitch alone. The glide climbs to 2.5 times that, so 262 ends at
    /// 655, and the second jump, from 392, at 980.
    /// </summary>
    private static AudioClip Jump(string name, float hertz) => Tape.Once(name, 0.22f, 0.34f, tape => tape
        .Add(Wave.Glide(0.2f, hertz, hertz * 2.5f, new(1f, 1f), new(2f, 0.25f, 0.06f)).Struck(0.09f, attack: 0.012f))
        .Add(Rustle(1400f, 0.02f), gain: 0.3f));

    /// <summary>
    /// Both the length and the rustle follow from the arguments: a decay of 0.04 gives 0.24
    /// seconds, and 98 hertz a rustle at 1078. The pitch, cut to a whole number, is also the seed,
    /// so landings with different whole pitches get different seeds.
    /// </summary>
    private static AudioClip Landing(string name, float hertz, float decay, float peak) =>
        Tape.Once(name, decay * 6f, peak, tape => tape
            .Add(Thump(hertz, decay))
            .Add(Rustle(hertz * 11f, decay, seed: (int)hertz), gain: 0.75f));

    /// <summary>
    /// The noise eases in over 0.08 and out over 0.1, which together fill its 0.18 seconds. The
    /// notes strike at 0.02 and 0.09, while it still sounds.
    /// </summary>
    private static AudioClip Panel(string name, string notes, float from, float to) => Tape.Once(name, 0.5f, 0.22f, tape => tape
        .Add(Wave.Noise(0.18f, from, to).Eased(0.08f, 0.1f), gain: 0.6f)
        .Run(Marimba, notes, apart: 0.07f, at: 0.02f));
}
