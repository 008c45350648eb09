/*
 * Checks through weak references that the canvases of a reloaded level can be collected.
 */
using System.Runtime.CompilerServices;

namespace Game.Tests.Robustness;

public sealed class LeakTests
{
    [Fact]
    public void A_level_that_has_been_left_is_not_kept_alive()
    {
        using var game = Playthrough.NewGame();
        var canvases = WatchCanvases();

        game.ReloadScene();
        GC.Collect();

        Assert.Equal(0, canvases.Count(canvas => canvas.Target is Component { IsDestroyed: true }));
    }

    /// <summary>
    /// Inlined, this could leave a canvas reference in the test's own frame and keep it alive
    /// through the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<WeakReference> WatchCanvases() =>
        Stage.FindAll<Engine.UI.Canvas>(includeInactive: true).ConvertAll(canvas => new WeakReference(canvas));
}
