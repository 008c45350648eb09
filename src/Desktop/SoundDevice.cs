using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace SkrimboGarden.Desktop;

/// <summary>
/// Feeds the system's sound device from a mixer. It has a thread of its own, so slow frames are not heard, and it keeps
/// a little sound queued with the device, which plays on while the garbage collector holds that thread.
/// </summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private const int BlockSamples = 256;
    private const double QueuedSeconds = 0.05;

    private static readonly int SampleBytes = Unsafe.SizeOf<StereoSample>();
    private static readonly TimeSpan Rest = TimeSpan.FromMilliseconds(4);

    private readonly SDL_AudioStream* _stream;
    private readonly Thread _feeder;
    private volatile bool _closing;

    private SoundDevice(SDL_AudioStream* stream)
    {
        _stream = stream;
        _feeder = new Thread(Feed) { Name = "Sound", IsBackground = true, Priority = ThreadPriority.AboveNormal };
        _feeder.Start();
        SDL_ResumeAudioStreamDevice(stream);
    }

    public Mixer Mixer { get; } = new();

    /// <summary>None, with a warning, when the machine has no sound device.</summary>
    public static SoundDevice? TryOpen(Action<LogEntry> log)
    {
        QuietenAlsa();
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = AudioClip.SampleRate };
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0)
            : null;
        if (stream is not null)
            return new SoundDevice(stream);

        log(new LogEntry(LogLevel.Warning, $"There is no sound device, so the game is silent: {SDL_GetError()}"));
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        return null;
    }

    public void Dispose()
    {
        _closing = true;
        _feeder.Join();
        SDL_DestroyAudioStream(_stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    /// <summary>Without a sound card, ALSA would print a page about it to the console. Our one warning says it all.</summary>
    private static void QuietenAlsa()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out var alsa) &&
            NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);
        }

        [UnmanagedCallersOnly]
        static void Ignore()
        {
        }
    }

    private void Feed()
    {
        var block = stackalloc StereoSample[BlockSamples];
        while (!_closing)
        {
            for (var missing = SamplesMissing(); missing > 0; missing -= BlockSamples)
            {
                Mixer.Render(new Span<StereoSample>(block, BlockSamples));
                SDL_PutAudioStreamData(_stream, (nint)block, BlockSamples * SampleBytes);
            }

            Thread.Sleep(Rest);
        }
    }

    /// <summary>A device that takes large gulps needs two of them ready. The player can change devices at any time.</summary>
    private int SamplesMissing()
    {
        SDL_AudioSpec format;
        int gulp;
        var seconds = SDL_GetAudioDeviceFormat(SDL_GetAudioStreamDevice(_stream), &format, &gulp)
            ? Math.Max(QueuedSeconds, 2.0 * gulp / format.freq)
            : QueuedSeconds;
        return (int)(seconds * AudioClip.SampleRate) - SDL_GetAudioStreamQueued(_stream) / SampleBytes;
    }
}
