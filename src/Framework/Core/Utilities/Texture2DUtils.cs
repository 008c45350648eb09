/*
 * Turns stored bytes into textures and sprites, and keeps icons as PNG data in the data folder.
 * CacheLikeIconFor and TryLoadIconFor get their path from the same alias lookup, so an icon saved
 * under an alias is looked for in the same place. Loading an icon runs through TryLoadSprite to
 * TryLoad, and failure comes back as false.
 */
using System.Diagnostics.CodeAnalysis;
using Engine.UI;

namespace QOR;

/// <summary>Loads, encodes and caches pictures. Paths are those of the data folder.</summary>
public static class Texture2DUtils
{
    /// <summary>None when the bytes are no picture.</summary>
    public static Texture? Create(byte[] data) => ImageFiles.Decode(data);

    public static byte[] EncodeToPNG(Texture texture) => texture.ToPng();

    public static byte[] EncodeToJPG(Texture texture) => texture.ToJpeg();

    public static bool TryLoad(string path, [NotNullWhen(true)] out Texture? texture)
    {
        // A lambda cannot assign an out parameter, so the result goes through this local, which
        // stays null when the read fails.
        Texture? loaded = null;
        CatchedException.Try("Read texture", () => loaded = DataFolder.Current.ReadBytes(path) is { } data ? Create(data) : null);
        return (texture = loaded) is not null;
    }

    /// <summary>A file that cannot be read is deleted, so that it is fetched anew.</summary>
    public static bool TryLoadSprite(string? path, [NotNullWhen(true)] out Sprite? sprite)
    {
        sprite = null;
        // A missing file returns here, before the error and the deletion below.
        if (string.IsNullOrEmpty(path) || !DataFolder.Current.Exists(path))
            return false;

        if (TryLoad(path, out var texture))
        {
            sprite = Sprite.FromPixels(texture.Width, texture.Height, () => texture);
            return true;
        }

        Log.Error($"Can't read content at {path}");
        CatchedException.Try("Delete corrupted cache", () => DataFolder.Current.Delete(path));
        return false;
    }

    public static void CacheLikeIconFor(string? alias, Texture icon)
    {
        if (ConstSettings.GetStorageIconPath(alias) is { } path)
            CatchedException.Try("Save Icon.", () => DataFolder.Current.WriteBytes(path, EncodeToPNG(icon)));
    }

    public static bool TryLoadIconFor(string? alias, [NotNullWhen(true)] out Sprite? sprite) =>
        TryLoadSprite(ConstSettings.GetStorageIconPath(alias), out sprite);
}
