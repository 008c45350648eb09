namespace SkrimboGarden.Content.Sounds;

/// <summary>A stretch of mono sound in the making: a tone or a noise, then shaped in place.</summary>
internal sealed class Wave
{
    private const float Step = 1f / AudioClip.SampleRate;

    [ThreadStatic]
    private static Lending? t_lending;

    private readonly float[] _samples;
    private readonly Lending? _lent;
    private readonly int _number;

    private Wave(float seconds)
    {
        Length = (int)(seconds * AudioClip.SampleRate);
        _lent = t_lending;
        _samples = _lent?.Take(Length, out _number) ?? new float[Length];
    }

    public int Length { get; }

    public Span<float> Samples => _lent is null || _lent.Made == _number
        ? _samples.AsSpan(0, Length)
        : throw new InvalidOperationException("A wave made since has taken over the samples of this one.");

    /// <param name="seconds">The length.</param>
    /// <param name="hertz">The frequency at each moment.</param>
    /// <param name="partials">The timbre. With none it is a pure tone.</param>
    public static Wave Tone(float seconds, Func<float, float> hertz, params Partial[] partials)
    {
        var wave = new Wave(seconds);
        foreach (var partial in partials.Length > 0 ? partials : [new Partial(1f, 1f)])
        {
            var samples = wave.Samples;
            var phase = 0.0;
            var level = partial.Level;
            var fade = MathF.Exp(-Step / partial.Decay);
            for (var i = 0; i < samples.Length && level > 1e-4f; i++, level *= fade)
            {
                samples[i] += level * (float)Math.Sin(phase);
                phase += Math.Tau * partial.Ratio * hertz(i * Step) * Step;
            }
        }

        return wave;
    }

    /// <summary>As <see cref="Tone(float, Func{float, float}, Partial[])"/>, at one frequency throughout.</summary>
    /// <remarks>
    /// Each sine is turned on by a fixed angle a sample rather than worked out afresh, which is several times faster:
    /// over the seconds of a note the two part by less than a hundredth of a step of the sound as it is kept.
    /// </remarks>
    public static Wave Tone(float seconds, float hertz, params Partial[] partials)
    {
        var wave = new Wave(seconds);
        foreach (var partial in partials.Length > 0 ? partials : [new Partial(1f, 1f)])
        {
            var samples = wave.Samples;
            var (turnSine, turnCosine) = Math.SinCos(Math.Tau * partial.Ratio * hertz * Step);
            var (sine, cosine) = (0.0, 1.0);
            var level = partial.Level;
            var fade = MathF.Exp(-Step / partial.Decay);
            for (var i = 0; i < samples.Length && level > 1e-4f; i++, level *= fade)
            {
                samples[i] += level * (float)sine;
                (sine, cosine) = (sine * turnCosine + cosine * turnSine, cosine * turnCosine - sine * turnSine);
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
        var samples = wave.Samples;
        var random = new RandomSequence(seed);
        BandPass first = default, second = default;
        var peak = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var centre = Between(from, to, i * Step / seconds);
            samples[i] = second.Next(first.Next(random.Range(-1f, 1f), centre, sharpness), centre, sharpness);
            peak = MathF.Max(peak, MathF.Abs(samples[i]));
        }

        return wave.Shape(_ => 1f / peak);
    }

    /// <summary>The envelope of something struck: a quick rise, then dying away with the given time constant.</summary>
    public Wave Struck(float decay, float attack = 0.003f) => Shape(time => MathF.Exp(-time / decay)).Eased(attack, 0.02f);

    /// <summary>Rises from silence at the beginning and sinks into it at the end.</summary>
    public Wave Eased(float attack, float release)
    {
        var length = Length * Step;
        return Shape(time => Maths.SmoothStep(time / attack) * Maths.SmoothStep((length - time) / release));
    }

    public Wave Shape(Func<float, float> gain)
    {
        var samples = Samples;
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= gain(i * Step);
        return this;
    }

    /// <summary>
    /// Lends the waves made on this thread, while it lasts, one buffer that grows to the longest of them, for a maker
    /// that is done with each wave before it makes the next: a tune's notes would otherwise leave megabytes behind among
    /// the large objects. A wave whose samples a newer one has taken over can no longer be read; a span of them taken
    /// earlier must not be kept past the making of the next.
    /// </summary>
    public sealed class Lending : IDisposable
    {
        private float[] _buffer = [];

        private Lending()
        {
        }

        /// <summary>How many waves it has lent to.</summary>
        public int Made { get; private set; }

        public static Lending Begin() => t_lending is null
            ? t_lending = new Lending()
            : throw new InvalidOperationException("Waves are already lent their samples on this thread.");

        public void Dispose() => t_lending = null;

        internal float[] Take(int length, out int number)
        {
            if (_buffer.Length < length)
                _buffer = new float[length];
            else
                Array.Clear(_buffer, 0, length);
            number = ++Made;
            return _buffer;
        }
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
