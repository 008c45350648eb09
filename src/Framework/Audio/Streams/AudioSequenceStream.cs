using System.Collections;

namespace QOR.Audio;

/// <summary>The routine that plays a queue of clips and pauses on a stream, pass after pass. It starts itself.</summary>
public sealed class AudioSequenceStream : IEnumerator
{
    private readonly AudioStream stream;
    private readonly float[] intervals;
    private int index;
    private bool delayNow = true;

    public AudioSequenceStream(AudioStream stream, AudioHandler handler)
    {
        this.stream = stream;
        clips = handler.audio_clips;
        intervals = handler.intervals ?? [];
        repeats = handler.repeats;
        length = handler.CalculateFullLength();
        CoroutineHandler.Start(this);
    }

    public object? Current { get; private set; }

    internal AudioClip?[] clips { get; }

    internal float length { get; }

    /// <summary>The passes still to play, this one included. 0 is as 1; a negative number never ends.</summary>
    internal int repeats { get; set; }

    public bool MoveNext()
    {
        Current = null;
        if (stream.paused)
            return true;

        if (delayNow && index < intervals.Length)
        {
            Current = stream.src.IgnoreListenerPause ? Wait.RealSeconds(intervals[index]) : Wait.Seconds(intervals[index]);
            delayNow = false;
        }
        else if (index < clips.Length)
        {
            Current = StartClip(clips[index++]);
            delayNow = true;
        }
        else if (repeats is 0 or 1)
        {
            stream.CompleteStream();
            return false;
        }
        else
        {
            repeats--;
            Reset();
        }

        return true;
    }

    public void Reset() => (index, delayNow) = (0, true);

    /// <summary>What to wait for. A clip that cannot play takes one frame.</summary>
    private WaitForEndAudio? StartClip(AudioClip? clip)
    {
        if (clip is null)
            return null;

        stream.src.Clip = clip;
        stream.src.Play();
        return stream.src.IsPlaying ? new WaitForEndAudio(stream) : null;
    }
}
