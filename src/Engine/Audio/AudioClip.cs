namespace Engine;

/// <summary>
/// An immutable sound that any number of games may share. Its samples are made once, when they are first wanted, so a
/// game that nobody listens to never pays for them, and kept as <see cref="StoredSample"/>s.
/// </summary>
public sealed class AudioClip
{
    public const int SampleRate = 44100;

    /// <summary>The length from which a clip counts as long, as a tune does.</summary>
    public const float LongSeconds = 10f;

    private static int _longClipsMade;
    private static KeptClips? _kept;

    private readonly Lazy<StoredSample[]> _samples;

    /// <param name="name">The name by which the clip is asked for.</param>
    /// <param name="seconds">Its length.</param>
    /// <param name="fill">
    /// Writes the sound into a silent room of that length, on whichever thread needs it first, and keeps none of it:
    /// the room is let go once the sound is kept. Full scale is as far as it is kept. A long clip's sound may be kept
    /// from one launch to the next, known by the builds of the engine and of the fill's own code, so it is to be made
    /// by code in those alone.
    /// </param>
    public AudioClip(string name, float seconds, Action<MakingRoom> fill)
        : this(name, seconds, fill, keeper: null)
    {
    }

    /// <param name="keeper">Keeps the long clip, rather than what <see cref="KeepLongIn"/> names.</param>
    /// <inheritdoc cref="AudioClip(string, float, Action{MakingRoom})"/>
    internal AudioClip(string name, float seconds, Action<MakingRoom> fill, KeptClips? keeper)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        Name = name;
        SampleCount = Math.Max(1, (int)Math.Round((double)seconds * SampleRate));
        _samples = new Lazy<StoredSample[]>(() => seconds >= LongSeconds && (keeper ?? Volatile.Read(ref _kept)) is { } kept
            ? kept.Get(name, SampleCount, [fill.Method.Module.ModuleVersionId, typeof(AudioClip).Module.ModuleVersionId], Make).Samples
            : Make());

        StoredSample[] Make()
        {
            using var room = new MakingRoom(SampleCount);
            fill(room);
            var made = room.Keep();
            if (seconds >= LongSeconds)
                Interlocked.Increment(ref _longClipsMade);
            return made;
        }
    }

    /// <summary>
    /// Where the long clips of earlier launches are kept, and the process's are to be: the code that makes them is told
    /// apart by its builds. The first to ask has it.
    /// </summary>
    public static void KeepLongIn(DataFolder folder) => Interlocked.CompareExchange(ref _kept, new KeptClips(folder), null);

    /// <summary>
    /// How many clips of <see cref="LongSeconds"/> or more this process has made, rather than read as kept. Making a long
    /// one leaves megabytes free among the large objects, around the samples it keeps there, which only a compacting
    /// collection gives back.
    /// </summary>
    public static int LongClipsMade => Volatile.Read(ref _longClipsMade);

    public string Name { get; }

    /// <summary>
    /// How much louder than its samples the clip plays: its level in the mix, which its samples, kept under full scale,
    /// need not carry.
    /// </summary>
    public float Gain { get; init; } = 1f;

    public int SampleCount { get; }

    /// <summary>In seconds.</summary>
    public float Length => SampleCount / (float)SampleRate;

    /// <summary>Waits for the samples unless the clip <see cref="IsReady"/>.</summary>
    public ReadOnlySpan<StoredSample> Samples => _samples.Value;

    public bool IsReady => _samples.IsValueCreated;

    public static AudioClip Silence(string name, float seconds) => new(name, seconds, static _ => { });

    /// <summary>Makes the samples on another thread.</summary>
    public Task Prepare() => IsReady ? Task.CompletedTask : Task.Run(() => _samples.Value);

    public override string ToString() => Name;
}
