using System.Runtime.InteropServices;

namespace SkrimboGarden.Desktop;

/// <summary>Turns the system's requests to stop into a token, so that the game ends by its own quit path.</summary>
internal sealed class StopSignals : IDisposable
{
    /// <summary>How long a stop may wait for the frame that is running, which alone looks at the token.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private const int StoppedExitCode = 143;

    private readonly CancellationTokenSource _stop = new();
    private readonly PosixSignalRegistration[] _registrations;

    public StopSignals()
    {
        PosixSignal[] signals = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];
        _registrations = Array.ConvertAll(signals, signal => PosixSignalRegistration.Create(signal, OnSignal));
    }

    public CancellationToken Token => _stop.Token;

    public void Dispose()
    {
        foreach (var registration in _registrations)
            registration.Dispose();
    }

    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        _stop.Cancel();

        // A frame that never ends, such as a start held up by something outside the game, must not keep it alive.
        // Nothing is lost by that: a save that is cut short leaves the one before it.
        new Thread(() =>
        {
            Thread.Sleep(Patience);
            Environment.Exit(StoppedExitCode);
        })
        { IsBackground = true, Name = "Stop deadline" }.Start();
    }
}
