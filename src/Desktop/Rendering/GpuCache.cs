namespace SkrimboGarden.Desktop;

/// <summary>The graphics card's copies of the game's objects. A copy that is not drawn for a long while is let go.</summary>
internal sealed class GpuCache<TSource, TCopy>(Func<TSource, TCopy> upload)
    where TSource : class
    where TCopy : IDisposable
{
    private const int FramesBetweenSweeps = 3600;

    private readonly Dictionary<TSource, TCopy> _copies = [];
    private readonly HashSet<TSource> _used = [];
    private int _frames;

    public TCopy this[TSource source]
    {
        get
        {
            _used.Add(source);
            return _copies.TryGetValue(source, out var copy) ? copy : _copies[source] = upload(source);
        }
    }

    /// <summary>Drops the copy of something that will not be drawn again.</summary>
    public void Remove(TSource source)
    {
        if (!_copies.Remove(source, out var copy))
            return;
        copy.Dispose();
        _used.Remove(source);
    }

    public void EndFrame()
    {
        if (++_frames < FramesBetweenSweeps)
            return;

        foreach (var (source, copy) in _copies)
        {
            if (_used.Contains(source))
                continue;
            copy.Dispose();
            _copies.Remove(source);
        }

        _used.Clear();
        _frames = 0;
    }
}
