/*
 * Gives back the echo alone, one sample at a time, for the caller to mix with the dry sound. Both
 * ears are fed the same mono sum and differ just in their delay lengths, which makes the result
 * stereo. The delay lines carry over between calls, so samples must come in playing order, and a
 * fresh sound needs a fresh instance or it starts in the old echo.
 */
namespace SkrimboGarden.Content.Sounds;

/// <summary>A small warm room: for each ear, parallel damped echoes smeared by two all-pass stages.</summary>
internal sealed class Reverb
{
    /// <summary>After this long nothing of a sound is left to hear.</summary>
    public const int TailSamples = 4 * AudioClip.SampleRate;

    // The lengths are primes, so that no two echoes keep meeting and ring.
    private readonly Ear _left = new([1151, 1277, 1399, 1511, 1657, 1777], [349, 547]);
    private readonly Ear _right = new([1187, 1301, 1433, 1549, 1619, 1811], [373, 521]);

    public StereoSample Next(StereoSample dry)
    {
        var input = (dry.Left + dry.Right) * 0.12f;
        return new StereoSample(_left.Next(input), _right.Next(input));
    }

    private sealed class Ear(int[] echoLengths, int[] smearLengths)
    {
        private const float Feedback = 0.82f;
        private const float Brightness = 0.55f;
        private const float Smear = 0.5f;

        private readonly Delay[] _echoes = [.. echoLengths.Select(length => new Delay(length))];
        private readonly Delay[] _smears = [.. smearLengths.Select(length => new Delay(length))];
        private readonly float[] _dulled = new float[echoLengths.Length];

        public float Next(float input)
        {
            var output = 0f;
            for (var i = 0; i < _echoes.Length; i++)
            {
                output += _echoes[i].Oldest;
                _dulled[i] += (_echoes[i].Oldest - _dulled[i]) * Brightness;
                // Feedback below 1 makes each round trip quieter, and the smoothing takes more
                // from the treble. Oldest has to be read before Push, which overwrites it.
                _echoes[i].Push(input + _dulled[i] * Feedback);
            }

            foreach (var smear in _smears)
            {
                var fed = output + smear.Oldest * Smear;
                // An impulse of 1 into an empty line leaves at once as -0.5, then as 0.75 one line
                // length later, then as 0.375.
                output = smear.Oldest - fed * Smear;
                smear.Push(fed);
            }

            return output;
        }
    }

    private sealed class Delay(int length)
    {
        private readonly float[] _line = new float[length];
        private int _index;

        public float Oldest => _line[_index];

        public void Push(float sample)
        {
            _line[_index] = sample;
            _index = (_index + 1) % _line.Length;
        }
    }
}
