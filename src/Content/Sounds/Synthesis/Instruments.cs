namespace SkrimboGarden.Content.Sounds;

/// <summary>Plays a note that is held for some seconds. What is struck or plucked rings for its own time instead.</summary>
internal delegate Wave Instrument(float hertz, float held);

/// <summary>The garden band. Tunes and effects share it, so that they sound like one game.</summary>
internal static class Instruments
{
    // The higher a harmonic, the sooner it dies.
    private static readonly Partial[] NylonString =
        [.. Enumerable.Range(1, 8).Select(harmonic => new Partial(harmonic, MathF.Pow(harmonic, -1.5f), 0.6f / harmonic))];

    public static Wave Marimba(float hertz, float held) =>
        Wave.Tone(1f, hertz, new(1f, 1f, 0.24f), new(2f, 0.08f, 0.12f), new(4f, 0.25f, 0.04f), new(9.2f, 0.04f, 0.012f))
            .Eased(0.003f, 0.1f);

    public static Wave Kalimba(float hertz, float held) =>
        Wave.Tone(1.8f, hertz, new(1f, 0.8f, 0.45f), new(2f, 0.16f, 0.25f), new(3f, 0.05f, 0.15f), new(5.9f, 0.1f, 0.03f))
            .Eased(0.003f, 0.2f);

    /// <summary>Short and glassy: coins and sparkles.</summary>
    public static Wave Chime(float hertz, float held) =>
        Wave.Tone(0.6f, hertz, new(1f, 1f, 0.11f), new(2f, 0.2f, 0.07f), new(2.76f, 0.14f, 0.04f)).Eased(0.002f, 0.1f);

    /// <summary>A string, damped when it is let go.</summary>
    public static Wave Pluck(float hertz, float held) =>
        Wave.Tone(held + 0.12f, hertz, NylonString).Eased(0.004f, 0.12f);

    public static Wave Flute(float hertz, float held) =>
        Wave.Tone(held + 0.08f, time => hertz * Vibrato(time), new(1f, 0.6f, 3f), new(2f, 0.16f, 1.5f), new(3f, 0.06f, 0.8f))
            .Eased(0.05f, 0.14f);

    /// <summary>A soft bed of sound; the partials are a little out of tune with each other, so that it shimmers.</summary>
    public static Wave Pad(float hertz, float held) =>
        Wave.Tone(held + 0.4f, hertz, new(1f, 0.6f), new(1.004f, 0.3f), new(1.997f, 0.2f), new(3.003f, 0.05f))
            .Eased(0.45f, 0.6f);

    /// <summary>Round, with enough harmonics to be heard on a small loudspeaker.</summary>
    public static Wave Bass(float hertz, float held) =>
        Wave.Tone(held, hertz, new(1f, 1f, 0.8f), new(2f, 0.5f, 0.4f), new(3f, 0.2f, 0.2f), new(4f, 0.08f, 0.1f))
            .Eased(0.008f, 0.07f);

    /// <summary>A soft blow: a low tone that drops as it dies.</summary>
    public static Wave Thump(float hertz, float decay) =>
        Wave.Tone(decay * 6f, time => hertz * (1f + 1.2f * MathF.Exp(-time / 0.018f)), new(1f, 1f), new(2f, 0.3f, 0.03f))
            .Struck(decay);

    public static Wave Woodblock(float hertz) =>
        Wave.Tone(0.12f, hertz, new(1f, 1f, 0.018f), new(1.58f, 0.4f, 0.01f), new(2.7f, 0.15f, 0.006f)).Eased(0.001f, 0.02f);

    public static Wave Shaker(int seed) => Wave.Noise(0.12f, 5500f, 7000f, seed: seed).Struck(0.025f, attack: 0.012f);

    /// <summary>The rising blip of a bubble that bursts.</summary>
    public static Wave Bubble(float hertz, float seconds = 0.09f) =>
        Wave.Glide(seconds, hertz, hertz * 2.2f).Struck(seconds / 2.5f);

    /// <summary>Leaves, grass or loose soil being disturbed.</summary>
    public static Wave Rustle(float hertz, float decay, int seed = 1) =>
        Wave.Noise(decay * 5f, hertz, hertz * 0.55f, sharpness: 0.9f, seed).Struck(decay, attack: 0.006f);

    /// <summary>A Skrimbo's voice: a nasal little tone that wobbles on its way from one pitch to another.</summary>
    public static Wave Squeak(float seconds, float from, float to) =>
        Wave.Tone(
                seconds,
                time => float.Lerp(from, to, time / seconds) * (1f + 0.05f * MathF.Sin(MathF.Tau * 19f * time)),
                new(1f, 1f), new(2f, 0.4f), new(3f, 0.22f), new(4f, 0.06f))
            .Eased(0.02f, seconds * 0.6f);

    // A player lets the vibrato in only once a note has been held for a while.
    private static float Vibrato(float time) => 1f + 0.005f * Maths.SmoothStep(time / 0.5f) * MathF.Sin(MathF.Tau * 5.2f * time);
}
