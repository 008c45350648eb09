namespace SkrimboGarden.Content.Sounds;

/// <summary>The stereo buffer that waves are laid onto. On a loop, whatever runs past the end comes round to the start.</summary>
internal sealed class Tape
{
    private const int FadeSamples = AudioClip.SampleRate / 30;

    // The instruments are soft-edged, and would sound dull without a lift of the top end.
    private const float BrightFrom = 2000f;
    private const float BrightLift = 1.5f;

    private readonly MakingRoom _samples;
    private readonly bool _loops;

    private Tape(MakingRoom samples, bool loops) => (_samples, _loops) = (samples, loops);

    /// <summary>A clip that ends in silence, scaled so that its loudest sample is <paramref name="peak"/>.</summary>
    public static AudioClip Once(string name, float seconds, float peak, Action<Tape> record) =>
        new(name, seconds, samples => new Tape(samples, loops: false).Master(record, peak));

    /// <summary>As <see cref="Once"/>, but the end joins the start without a seam, and it plays at the gain given.</summary>
    public static AudioClip Loop(string name, float seconds, float peak, Action<Tape> record, float gain = 1f) =>
        new(name, seconds, samples => new Tape(samples, loops: true).Master(record, peak)) { Gain = gain };

    /// <summary>Lays a wave down <paramref name="at"/> a time in seconds; <paramref name="pan"/> is from -1 to 1.</summary>
    public Tape Add(Wave wave, float at = 0f, float gain = 1f, float pan = 0f)
    {
        var placed = new StereoSample(MathF.Sqrt(0.5f * (1f - pan)), MathF.Sqrt(0.5f * (1f + pan))) * gain;
        var index = (int)(at * AudioClip.SampleRate);
        foreach (var sample in wave.Samples)
        {
            if (index >= _samples.Length && !_loops)
                break;
            _samples[index++ % _samples.Length] += placed * sample;
        }

        return this;
    }

    /// <summary>Plays notes, written as in "C5 E5 G5", one after another.</summary>
    public Tape Run(Instrument instrument, string notes, float apart, float at = 0f, float gain = 1f)
    {
        foreach (var (index, note) in notes.Split(' ').Index())
            Add(instrument(Note.Parse(note).Hertz, apart), at + index * apart, gain);
        return this;
    }

    /// <summary>Puts everything laid down so far into a room.</summary>
    public Tape Reverberate(float amount)
    {
        var room = new Reverb();

        // A loop begins with the echo of its own ending.
        if (_loops)
        {
            for (var i = Math.Max(0, _samples.Length - Reverb.TailSamples); i < _samples.Length; i++)
                room.Next(_samples[i]);
        }

        for (var i = 0; i < _samples.Length; i++)
        {
            ref var sample = ref _samples[i];
            sample += room.Next(sample) * amount;
        }
        return this;
    }

    private void Master(Action<Tape> record, float peak)
    {
        record(this);
        Brighten();
        var loudest = 0f;
        for (var i = 0; i < _samples.Length; i++)
            loudest = MathF.Max(loudest, _samples[i].Peak);
        var gain = peak / loudest;
        for (var i = 0; i < _samples.Length; i++)
            _samples[i] *= _loops ? gain : gain * Maths.SmoothStep((_samples.Length - 1f - i) / FadeSamples);
    }

    // A high shelf: what a one-pole high-pass lets through is added again. A loop's filter starts warm from its end.
    private void Brighten()
    {
        var keep = 1f / (1f + 2f * MathF.PI * BrightFrom / AudioClip.SampleRate);
        var (previous, high) = (default(StereoSample), default(StereoSample));
        if (_loops)
        {
            for (var i = Math.Max(0, _samples.Length - FadeSamples); i < _samples.Length; i++)
                (previous, high) = (_samples[i], Pass(_samples[i]));
        }

        for (var i = 0; i < _samples.Length; i++)
        {
            ref var sample = ref _samples[i];
            var input = sample;
            high = Pass(input);
            previous = input;
            sample = input + high * BrightLift;
        }

        StereoSample Pass(StereoSample input) => (high + input + previous * -1f) * keep;
    }
}
