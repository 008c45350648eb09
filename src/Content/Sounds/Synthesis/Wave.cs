namespace SkrimboGarden.Content.Sounds;

/// <summary>A stretch of mono sound in the making: a tone or a noise, then shaped in place.</summary>
internal sealed class Wave
{
    private const float Step = 1f / AudioClip.SampleRate;

    private Wave(float seconds) => Samples = new float[(int)(seconds * AudioClip.SampleRate)];

    public float[] Samples { get; }

    /// <param name="seconds">The length.</param>
    /// <param name="hertz">The frequency at each moment.</param>
    /// <param name="partials">The timbre. With none it is a pure tone.</param>
    public static Wave Tone(float seconds, Func<float, float> hertz, params Partial[] partials)
    {
        var wave = new Wave(seconds);
        foreach (var partial in partials.Length > 0 ? partials : [new Partial(1f, 1f)])
        {
            var phase = 0.0;
            var level = partial.Level;
            var fade = MathF.Exp(-Step / partial.Decay);
            for (var i = 0; i < wave.Samples.Length && level > 1e-4f; i++, level *= fade)
            {
                wave.Samples[i] += level * (float)Math.Sin(phase);
                phase += Math.Tau * partial.Ratio * hertz(i * Step) * Step;
            }
        }

        return wave;
    }

    /// <summary>A tone that slides evenly, to the ear, from one frequency to another.</summary>
    public static Wave Glide(float seconds, float from, float to, params Partial[] partials) =>
        Tone(seconds, time => Between(from, to, time / seconds), partials);

    /// <summary>A band of noise whose centre slides from one frequency to another. Its peak is 1.</summary>
    public static Wave Noise(float seconds, float from, float to, float sharpness = 1.5f, int seed = 1)
    {
        var wave = new Wave(seconds);
        var random = new RandomSequence(seed);
        BandPass first = default, second = default;
        for (var i = 0; i < wave.Samples.Length; i++)
        {
            var centre = Between(from, to, i * Step / seconds);
            wave.Samples[i] = second.Next(first.Next(random.Range(-1f, 1f), centre, sharpness), centre, sharpness);
        }

        var peak = wave.Samples.Max(MathF.Abs);
        return wave.Shape(_ => 1f / peak);
    }

    /// <summary>The envelope of something struck: a quick rise, then dying away with the given time constant.</summary>
    public Wave Struck(float decay, float attack = 0.003f) => Shape(time => MathF.Exp(-time / decay)).Eased(attack, 0.02f);

    /// <summary>Rises from silence at the beginning and sinks into it at the end.</summary>
    public Wave Eased(float attack, float release)
    {
        var length = Samples.Length * Step;
        return Shape(time => Maths.SmoothStep(time / attack) * Maths.SmoothStep((length - time) / release));
    }

    public Wave Shape(Func<float, float> gain)
    {
        for (var i = 0; i < Samples.Length; i++)
            Samples[i] *= gain(i * Step);
        return this;
    }

    private static float Between(float from, float to, float progress) => from * MathF.Pow(to / from, progress);

    /// <summary>A state-variable filter in its trapezoidal form, which stays stable while its centre moves.</summary>
    private struct BandPass
    {
        private float _band;
        private float _low;

        public float Next(float input, float centre, float sharpness)
        {
            var gain = MathF.Tan(MathF.PI * centre * Step);
            var band = (_band + gain * (input - _low)) / (1f + gain * (gain + 1f / sharpness));
            _band = 2f * band - _band;
            _low += 2f * gain * band;
            return band;
        }
    }
}

/// <summary>One sine of a timbre: its multiple of the fundamental, its level, and the seconds in which it dies away.</summary>
internal readonly record struct Partial(float Ratio, float Level, float Decay = float.PositiveInfinity);
