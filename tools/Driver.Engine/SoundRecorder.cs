namespace SkrimboGarden.Testing;

/// <summary>Stands where the sound device would, and keeps what it hears.</summary>
public sealed class SoundRecorder
{
    private readonly Mixer _mixer = new() { WaitsForClips = true };

    /// <summary>A clip that stays at one level, so that what is heard is the gain it was played with.</summary>
    public static AudioClip Steady(string name, float seconds, float level = 0.25f) =>
        new(name, seconds, samples => samples.Fill(new StereoSample(level, level)));

    /// <summary>Pass this to a driver as its platform adjustment.</summary>
    public GamePlatform Connect(GamePlatform platform) => platform with { Mixer = _mixer };

    /// <summary>Runs the game and returns the left channel of that time.</summary>
    public float[] Record(GameDriver game, double seconds)
    {
        var perFrame = AudioClip.SampleRate / game.FramesPerSecond;
        var mix = new StereoSample[(int)Math.Round(seconds * game.FramesPerSecond) * perFrame];
        for (var start = 0; start < mix.Length; start += perFrame)
        {
            game.RunFrames();
            _mixer.Render(mix.AsSpan(start, perFrame));
        }

        return [.. mix.Select(sample => sample.Left)];
    }

    /// <summary>The left channel while the game is stalled and runs no frame.</summary>
    public float[] RecordStall(GameDriver game, double seconds)
    {
        var mix = new StereoSample[(int)(seconds * AudioClip.SampleRate)];
        game.Clock.Advance(seconds);
        _mixer.Render(mix);
        return [.. mix.Select(sample => sample.Left)];
    }
}
