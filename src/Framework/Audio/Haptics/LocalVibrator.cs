namespace QOR.Audio;

/// <summary>The vibration plug-in of a machine that has no motor: what a phone would do goes to the log.</summary>
public sealed class LocalVibrator
{
    public static Plugin Plugin { get; } = new(Vibration.native_android_class_name, new LocalVibrator());

    public void Vibrate(long milliseconds) => Log.Info($"Vibration for {milliseconds} ms");

    /// <param name="pattern">Milliseconds of rest and of vibration, in turn.</param>
    public void VibratePattern(long[] pattern) => Log.Info($"Vibration in the pattern {string.Join(", ", pattern)} ms");

    public void Stop() => Log.Info("Vibration stopped");
}
