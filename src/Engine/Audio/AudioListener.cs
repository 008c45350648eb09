namespace Engine;

/// <summary>The player's ear: the volume and the pause of all sound.</summary>
public static class AudioListener
{
    /// <summary>From 0 to 1.</summary>
    public static float Volume { get => My.ListenerVolume; set => My.ListenerVolume = Maths.Clamp01(value); }

    /// <summary>Holds every source where it is, except those that <see cref="AudioSource.IgnoreListenerPause"/>.</summary>
    public static bool IsPaused { get => My.IsListenerPaused; set => My.IsListenerPaused = value; }

    private static Playback My => GameHost.Current.Playback;
}
