#pragma warning disable RS0030 // This is the file access that everything else is told to use.

using System.Globalization;
using System.Text;

namespace Engine;

/// <summary>
/// A folder of the game's own. A path is taken from its root, with or without a leading "/", or is one that
/// <see cref="PathOf"/> gave; one that leads outside is refused with an <see cref="ArgumentException"/>.
/// </summary>
public sealed class DataFolder(string root)
{
    /// <summary>The folder that holds all that the running game keeps.</summary>
    public static DataFolder Current => new(GameHost.Current.Platform.DataPath);

    /// <summary>The folder for what can be fetched or made again.</summary>
    public static DataFolder Cache => Current.Folder("cache");

    public string Root { get; } = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));

    /// <summary>Where this system expects an application of that name to keep its data.</summary>
    public static string DefaultLocation(string name)
    {
        var usual = OperatingSystem.IsWindows()
            ? Environment.SpecialFolder.ApplicationData
            : Environment.SpecialFolder.LocalApplicationData;
        return Path.Join(Environment.GetFolderPath(usual, Environment.SpecialFolderOption.DoNotVerify), name);
    }

    /// <summary>False when a file stands at that place, or on the way to it.</summary>
    public static bool CanBeAt(string? location) =>
        string.IsNullOrEmpty(location) || (!File.Exists(location) && CanBeAt(Path.GetDirectoryName(location)));

    /// <summary>Whether the disk is to blame for an exception (full, read-only, file in use) and not the program.</summary>
    public static bool IsDiskFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;

    /// <summary>Makes one path segment of any text, by replacing whatever some system would read as more than a name.</summary>
    public static string SafeName(string text)
    {
        var name = string.Concat(text.Select(letter => char.IsControl(letter) || "/\\:*?\"<>|".Contains(letter) ? '_' : letter));
        return name is "" or "." or ".." ? "_" + name : name;
    }

    public string PathOf(string path)
    {
        var inside = Path.EndsInDirectorySeparator(Root) ? Root : Root + Path.DirectorySeparatorChar;
        var full = Path.GetFullPath(path.StartsWith(inside, StringComparison.Ordinal) ? path : inside + path.Replace('\\', '/'));
        return full.Length > inside.Length && full.StartsWith(inside, StringComparison.Ordinal)
            ? full
            : throw new ArgumentException($"\"{path}\" leads out of the data folder.", nameof(path));
    }

    public DataFolder Folder(string path) => new(PathOf(path));

    /// <summary>Makes the folder now. Writing does so by itself.</summary>
    public void Create() => Directory.CreateDirectory(Root);

    public bool Exists(string path) => File.Exists(PathOf(path));

    /// <summary>The whole file; none when there is no such file.</summary>
    public byte[]? ReadBytes(string path) => Exists(path) ? File.ReadAllBytes(PathOf(path)) : null;

    /// <inheritdoc cref="ReadBytes"/>
    public string? ReadText(string path) => Exists(path) ? File.ReadAllText(PathOf(path)) : null;

    /// <summary>Replaces a file so that, whenever the process dies, it holds either the old content or the new.</summary>
    /// <param name="path">The file to write.</param>
    /// <param name="content">Its new content.</param>
    /// <param name="backupPath">Where the old content goes, if it is to be kept.</param>
    public void WriteBytes(string path, ReadOnlySpan<byte> content, string? backupPath = null)
    {
        var target = PathOf(path);
        var draft = PathOf(target + ".tmp");
        using (var stream = Open(draft, FileMode.Create))
        {
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }

        if (backupPath is not null && File.Exists(target))
            File.Replace(draft, target, PathOf(backupPath));
        else
            File.Move(draft, target, overwrite: true);
    }

    /// <inheritdoc cref="WriteBytes"/>
    public void WriteText(string path, string content, string? backupPath = null) =>
        WriteBytes(path, Encoding.UTF8.GetBytes(content), backupPath);

    public void Delete(string path)
    {
        if (Exists(path))
            File.Delete(PathOf(path));
    }

    /// <summary>Moves a file that cannot be read out of the way, untouched, and returns its new name.</summary>
    public string KeepAside(string path)
    {
        var aside = FreeAsideName(path);
        Move(path, aside);
        return aside;
    }

    /// <summary>Keeps a text that cannot be read in a file of its own, and returns that file's name.</summary>
    public string KeepAside(string name, string content)
    {
        var aside = FreeAsideName(name);
        WriteText(aside, content);
        return aside;
    }

    /// <summary>Claims the folder until the result is disposed or the process ends; none when another copy holds it.</summary>
    public IDisposable? TryLock()
    {
        var path = PathOf(".lock");
        try
        {
            Create();
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (Exception exception) when (IsDiskFailure(exception))
        {
            // Where not even the lock can be written no copy can harm another, and the game should still start.
            return exception is IOException && File.Exists(path) ? null : Stream.Null;
        }
    }

    internal FileStream Open(string path, FileMode mode)
    {
        var full = PathOf(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        return new FileStream(full, mode, FileAccess.Write, FileShare.Read, bufferSize: 0);
    }

    internal void Move(string from, string to) => File.Move(PathOf(from), PathOf(to), overwrite: true);

    private string FreeAsideName(string path)
    {
        var stamped = $"{path}.corrupt-{WallClock.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        var name = stamped;
        for (var copy = 2; Exists(name); copy++)
            name = $"{stamped}-{copy}";
        return name;
    }
}
