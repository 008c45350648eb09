namespace Engine;

/// <summary>A picture in memory: rows from the top down, of RGBA bytes with premultiplied alpha.</summary>
public sealed class Texture(int width, int height)
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    public byte[] Pixels { get; } = new byte[width * height * 4];

    /// <summary>Counts the changes, so that a renderer knows when its copy is out of date.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => Version++;
}
