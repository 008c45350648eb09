namespace Engine;

/// <summary>A picture in memory: rows from the top down, of RGBA bytes with premultiplied alpha.</summary>
public sealed class Texture(int width, int height)
{
    private readonly int[] _rowVersions = new int[height];

    public int Width { get; } = width;

    public int Height { get; } = height;

    public byte[] Pixels { get; } = new byte[width * height * 4];

    /// <summary>Whether a renderer keeps smaller copies, for when the picture is shown much smaller than it is.</summary>
    public bool HasMipmaps { get; init; } = true;

    /// <summary>Counts the changes, so that a renderer knows when its copy is out of date.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => MarkChanged(0, Height);

    public void MarkChanged(int firstRow, int rowCount) => _rowVersions.AsSpan(firstRow, rowCount).Fill(++Version);

    /// <summary>The band of rows that holds every change made after an earlier <see cref="Version"/>.</summary>
    public (int First, int Count) RowsChangedSince(int version)
    {
        var first = _rowVersions.IndexOfAnyExceptInRange(0, version);
        return first < 0 ? default : (first, _rowVersions.LastIndexOfAnyExceptInRange(0, version) - first + 1);
    }
}
