namespace Engine;

/// <summary>A picture in memory: rows from the top down, of RGBA bytes with premultiplied alpha.</summary>
public sealed class Texture
{
    private readonly int[] _rowVersions;
    private readonly List<TexturePatch>? _patches;

    public Texture(int width, int height)
        : this(width, height, keepsPixels: true)
    {
    }

    private Texture(int width, int height, bool keepsPixels)
    {
        (Width, Height) = (width, height);
        Pixels = keepsPixels ? new byte[width * height * 4] : [];
        _rowVersions = keepsPixels ? new int[height] : [];
        _patches = keepsPixels ? null : [];
        HasMipmaps = keepsPixels;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Empty where the picture is made of patches.</summary>
    public byte[] Pixels { get; }

    /// <summary>Whether a renderer keeps smaller copies, for when the picture is shown much smaller than it is.</summary>
    public bool HasMipmaps { get; init; } = true;

    /// <summary>Counts the changes, so that a renderer knows when its copy is out of date.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// Where the picture is made of patches, those laid since it was last cleared, oldest first; otherwise none. What
    /// lies between them is never shown, and may be anything.
    /// </summary>
    public IReadOnlyList<TexturePatch> Patches => _patches ?? [];

    /// <summary>
    /// A picture that holds only the rectangles laid on it, for a large one that fills up a piece at a time and is
    /// shown from the renderer's copy, so that it need not be held whole twice. It has no smaller copies: what is
    /// laid on it is shown at about the size it was painted at.
    /// </summary>
    public static Texture OfPatches(int width, int height) => new(width, height, keepsPixels: false);

    public void MarkChanged() => MarkChanged(0, Height);

    public void MarkChanged(int firstRow, int rowCount) => _rowVersions.AsSpan(firstRow, rowCount).Fill(++Version);

    /// <summary>The band of rows that holds every change made after an earlier <see cref="Version"/>.</summary>
    public (int First, int Count) RowsChangedSince(int version)
    {
        var first = _rowVersions.IndexOfAnyExceptInRange(0, version);
        return first < 0 ? default : (first, _rowVersions.LastIndexOfAnyExceptInRange(0, version) - first + 1);
    }

    /// <summary>Lays <paramref name="picture"/> with its top left at the given pixel, over whatever was there.</summary>
    public void Lay(int x, int y, Texture picture)
    {
        if (_patches is null)
            throw new InvalidOperationException("The picture keeps its own pixels.");
        if (x < 0 || y < 0 || x + picture.Width > Width || y + picture.Height > Height)
            throw new ArgumentOutOfRangeException(nameof(picture), "The patch does not fit in the picture.");

        _patches.Add(new TexturePatch(x, y, picture, ++Version));
    }

    /// <summary>Forgets the patches, whose room is to be painted afresh.</summary>
    public void ClearPatches() => _patches?.Clear();
}

/// <summary>A rectangle of a picture made of patches, laid with its top left at a pixel.</summary>
/// <param name="Version">The picture's version once it was laid.</param>
public readonly record struct TexturePatch(int X, int Y, Texture Picture, int Version)
{
    public bool Covers(int x, int y) => x >= X && y >= Y && x < X + Picture.Width && y < Y + Picture.Height;
}
