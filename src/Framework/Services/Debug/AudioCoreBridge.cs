using QOR.Audio;

namespace QOR.Utility;

public static class AudioCoreBridge
{
    /// <summary>Makes all sound speed up and slow down with the time scale, or stop doing so.</summary>
    public static void ChangeHandleTimeScaleForAudio(bool handle)
    {
        foreach (var group in AudioControllerBase.GetGroups())
            group.HandleTimeScale = handle;
    }
}
