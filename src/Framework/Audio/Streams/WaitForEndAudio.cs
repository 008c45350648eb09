using System.Collections;

namespace QOR.Audio;

/// <summary>Sits out the clip of a stream, pauses included, and meanwhile keeps its pitch in step with the time scale.</summary>
public sealed class WaitForEndAudio(AudioStream stream) : IEnumerator
{
    public object? Current => null;

    public bool MoveNext()
    {
        if (!stream)
            return false;

        if (stream.FollowsTimeScale)
            stream.SetPitch(stream.pitch_self);
        return stream.src.IsPlaying || stream.src.IsPaused;
    }

    public void Reset()
    {
    }
}
