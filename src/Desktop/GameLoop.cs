using System.Diagnostics;
using static SDL.SDL3;

namespace SkrimboGarden.Desktop;

/// <summary>Runs a game in a window, frame after frame.</summary>
internal sealed class GameLoop(GameHost host, GameWindow window)
{
    // A minimised game goes on, slowly enough to cost nothing and often enough that no frame counts as a stall.
    private static readonly TimeSpan MinimizedFrame = TimeSpan.FromSeconds(0.2);

    private readonly DrawList _picture = new();
    private readonly FrameStats? _stats = FrameStats.FromEnvironment();
    private bool _hasShownPicture;

    /// <summary>Returns when the game quits, the window is closed or the program is told to stop.</summary>
    public void Run(CancellationToken stop)
    {
        using var stats = _stats;
        while (!host.QuitRequested && !window.CloseRequested && !stop.IsCancellationRequested)
        {
            var start = SDL_GetTicksNS();
            window.Report(host.Window);
            if (window.IsOutOfSight)
            {
                host.RunFrame();
                window.WaitForEvent(MinimizedFrame);
            }
            else
            {
                ShowFrame();
                _stats?.Add(start, SDL_GetTicksNS());
                KeepToRefreshRate(start);
            }
        }
    }

    private void ShowFrame()
    {
        host.RunFrame(_picture);
        window.Renderer.Draw(_picture);
        window.Present();
        window.KeepDisplayAwake(Screen.SleepTimeout == Screen.NeverSleep);
        window.SetTyping(host.WantedText is not null);

        if (!_hasShownPicture)
            LogFirstPicture();
        _hasShownPicture = true;
    }

    private void LogFirstPicture()
    {
        using var process = Process.GetCurrentProcess();
        var wait = host.Platform.Clock.GetUtcNow() - process.StartTime;
        Log.Info($"First picture {wait.TotalMilliseconds:F0} ms after launch, drawn by {window.Renderer.DeviceName}.");
    }

    /// <summary>Not every driver waits for the display. The cap is a shade faster, so it never fights one that does.</summary>
    private void KeepToRefreshRate(ulong frameStart)
    {
        var end = frameStart + (ulong)(0.97e9 / window.RefreshRate);
        var now = SDL_GetTicksNS();
        if (now < end)
            SDL_DelayNS(end - now);
    }
}
