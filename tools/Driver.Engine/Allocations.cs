namespace SkrimboGarden.Testing;

/// <summary>Measures what a piece of work allocates each time it runs.</summary>
public static class Allocations
{
    /// <summary>
    /// The least of a few runs, in bytes. A single reading can be a little high while other tests keep the collector busy.
    /// </summary>
    public static long Of(Action work) => Enumerable.Range(0, 3).Min(_ =>
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        work();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    });
}
