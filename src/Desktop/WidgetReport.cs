using Engine.UI;
using static SDL.SDL3;

namespace SkrimboGarden.Desktop;

/// <summary>
/// Keeps "widgets.txt" in the data folder up to date with the labels and widgets that a player can point at, a few times
/// a second. The window checks switch it on and click by it. <see cref="Reach.Report"/> says what a line holds; the first
/// line, "frame" and a count of pictures shown, changes with every report, so that a check can tell that the game has
/// gone on since it sent a key.
/// </summary>
internal sealed class WidgetReport(DataFolder folder)
{
    public const string Switch = "SKRIMBO_GARDEN_WIDGETS";
    private const string FileName = "widgets.txt";
    private const ulong EveryNs = 200_000_000;

    private ulong _due;
    private long _frames;

    public void Update()
    {
        _frames++;
        var now = SDL_GetTicksNS();
        if (now < _due)
            return;
        _due = now + EveryNs;
        try
        {
            folder.WriteText(FileName, $"frame\t{_frames}\n{Reach.Report()}");
        }
        catch (Exception exception) when (DataFolder.IsDiskFailure(exception))
        {
            // A report that cannot be written is late, and the game goes on: a full disk is what some checks make.
        }
    }
}
