#pragma warning disable RS0030 // This is the file access that everything else is told to use.

using System.Globalization;
using System.Text;
using Microsoft.Win32.SafeHandles;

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
    public static DataFolder Cache =>
        GameHost.Current.Platform.CachePath is { } path ? new(path) : Current.Folder("cache");

    public string Root { get; } = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));

    /// <summary>The game's own folder that this one lies in: the way from there down is checked like the way inside.</summary>
    private string Top { get; init; } = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));

    /// <summary>False when a file stands at that place, or on the way to it.</summary>
    public static bool CanBeAt(string? location) =>
        string.IsNullOrEmpty(location) || (!File.Exists(location) && CanBeAt(Path.GetDirectoryName(location)));

    /// <summary>Whether the disk is to blame for an exception (full, read-only, file in use) and not the program.</summary>
    public static bool IsDiskFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;

    /// <summary>Does what keeps or reads a thing that can be made again, and tells whether the disk let it.</summary>
    public static bool Attempt(Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception exception) when (IsDiskFailure(exception))
        {
            return false;
        }
    }

    /// <summary>Whether a disk failure came of a disk, or a share of it, that has no room left.</summary>
    public static bool IsOutOfRoom(Exception exception) =>
        exception is IOException { HResult: var code } && (OperatingSystem.IsWindows()
            ? (code & 0xFFFF) is 0x27 or 0x70
            : code is 28 || code == (OperatingSystem.IsMacOS() ? 69 : 122));

    /// <summary>Free room under which the disk is nearly full, and the room that is left belongs to the save.</summary>
    public const long LowRoom = 64 << 20;

    /// <summary>Whether what can be made again may take room on the disk: not when it is nearly full.</summary>
    public bool HasRoomToSpare() => (FreeSpace() ?? long.MaxValue) >= LowRoom;

    /// <summary>The room left on the disk that holds the folder; none when the system does not say.</summary>
    public long? FreeSpace()
    {
        try
        {
            // The system is asked of a folder that exists: this one may not have been made yet.
            var existing = Root;
            while (!Directory.Exists(existing) && Path.GetDirectoryName(existing) is { } above)
                existing = above;
            return new DriveInfo(existing).AvailableFreeSpace;
        }
        catch (Exception exception) when (exception is ArgumentException || IsDiskFailure(exception))
        {
            return null;
        }
    }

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

    public DataFolder Folder(string path) => new(PathOf(path)) { Top = Top };

    /// <summary>Makes the folder now. Writing does so by itself.</summary>
    public void Create() => Directory.CreateDirectory(Root);

    /// <summary>Whether anything but a folder stands at the path: a file, or something that only poses as one.</summary>
    public bool Exists(string path) => FileSystem.KindOf(PathOf(path)) is not (EntryKind.None or EntryKind.Folder);

    /// <summary>The whole file; none when there is no such file.</summary>
    /// <exception cref="IOException">Something other than a plain file stands there: a folder, a link or a pipe.</exception>
    public byte[]? ReadBytes(string path) => FileSystem.KindOf(PathOf(path)) switch
    {
        EntryKind.None => null,
        EntryKind.RegularFile => ReadWhole(PathOf(path)),
        var kind => throw new IOException($"{path} is a {Describe(kind)}, not a file."),
    };

    /// <summary>How often a read that the disk failed is made before the failure counts.</summary>
    private const int ReadAttempts = 3;

    /// <summary>
    /// A read that the disk fails once, as a loose cable, a waking disk or a busy share can, is made again after a
    /// moment: counted at once, it would have a save that holds the last play kept aside as spoilt.
    /// </summary>
    private static byte[] ReadWhole(string path)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return File.ReadAllBytes(path);
            }
            catch (IOException exception) when (attempt < ReadAttempts && exception is not FileNotFoundException
                and not DirectoryNotFoundException)
            {
                Log.Warning($"{Path.GetFileName(path)} could not be read, and is read again: {exception.Message}");
                Thread.Sleep(50 * attempt * attempt);
            }
        }
    }

    /// <summary>Fills <paramref name="content"/> with the file, when it is exactly as long, without taking memory of its own.</summary>
    /// <returns>False when there is no such file, or it is of another length.</returns>
    /// <inheritdoc cref="ReadBytes" path="/exception"/>
    public bool TryReadExactly(string path, Span<byte> content) => TryReadExactly(path, content, []);

    /// <summary>As <see cref="TryReadExactly(string, Span{byte})"/>, into two parts: the file's start, then the rest.</summary>
    /// <inheritdoc cref="ReadBytes" path="/exception"/>
    public bool TryReadExactly(string path, Span<byte> head, Span<byte> body)
    {
        using var file = OpenFile(path);
        return file is not null && RandomAccess.GetLength(file) == (long)head.Length + body.Length
            && ReadAt(file, head, 0) && ReadAt(file, body, head.Length);
    }

    /// <summary>
    /// Fills <paramref name="start"/> with the start of the file, when it is at least as long, so that a caller can tell
    /// from it whether the rest is worth the memory it would read into.
    /// </summary>
    /// <returns>The file's length; none when there is no such file, or it is shorter.</returns>
    /// <inheritdoc cref="ReadBytes" path="/exception"/>
    public long? TryReadStart(string path, Span<byte> start)
    {
        using var file = OpenFile(path);
        return file is not null && RandomAccess.GetLength(file) is var length && length >= start.Length && ReadAt(file, start, 0)
            ? length
            : null;
    }

    private SafeFileHandle? OpenFile(string path) => FileSystem.KindOf(PathOf(path)) switch
    {
        EntryKind.None => null,
        EntryKind.RegularFile => File.OpenHandle(PathOf(path)),
        var kind => throw new IOException($"{path} is a {Describe(kind)}, not a file."),
    };

    // False when the file ends first, as one cut short meanwhile would.
    private static bool ReadAt(SafeFileHandle file, Span<byte> content, long offset)
    {
        for (var read = 0; read < content.Length;)
        {
            var more = RandomAccess.Read(file, content[read..], offset + read);
            if (more == 0)
                return false;
            read += more;
        }

        return true;
    }

    /// <inheritdoc cref="ReadBytes"/>
    public string? ReadText(string path) => ReadBytes(path) is { } content ? DecodeText(content) : null;

    /// <summary>Replaces a file so that, whenever the process dies, it holds either the old content or the new.</summary>
    /// <param name="path">The file to write.</param>
    /// <param name="content">Its new content.</param>
    /// <param name="backupPath">Where the old content goes, if it is to be kept.</param>
    /// <exception cref="IOException">The disk refused, or the draft could not be flushed to it or renamed in place: the old
    /// file is untouched.</exception>
    public void WriteBytes(string path, ReadOnlySpan<byte> content, string? backupPath = null) =>
        Write(path, content, [], backupPath);

    /// <summary>As <see cref="WriteBytes(string, ReadOnlySpan{byte}, string?)"/>, with a content in two parts, one after the other.</summary>
    public void WriteBytes(string path, ReadOnlySpan<byte> head, ReadOnlySpan<byte> body) => Write(path, head, body, backupPath: null);

    private void Write(string path, ReadOnlySpan<byte> head, ReadOnlySpan<byte> body, string? backupPath)
    {
        var target = PathOf(path);
        var draft = PathOf(target + ".tmp");
        WriteDraft(draft, head, body);
        try
        {
            if (backupPath is not null && FileSystem.KindOf(target) == EntryKind.RegularFile)
                RenewBackup(target, PathOf(backupPath));
            FileSystem.Rename(draft, target);
        }
        catch (Exception exception) when (IsDiskFailure(exception))
        {
            // A file of a fresh name, as one kept aside, would leave a new draft behind at every failure.
            RemoveDraft(draft);
            throw;
        }
    }

    /// <inheritdoc cref="WriteBytes(string, ReadOnlySpan{byte}, string?)"/>
    public void WriteText(string path, string content, string? backupPath = null) =>
        WriteBytes(path, Encoding.UTF8.GetBytes(content), backupPath);

    public void Delete(string path)
    {
        if (!Exists(path))
            return;
        CheckWayTo(PathOf(path), create: false);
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
    public string KeepAside(string name, string content) => Keep(name, Encoding.UTF8.GetBytes(content)).Name;

    /// <summary>
    /// Keeps a content in a file of its own beside <paramref name="name"/>, stamped with the mark and the time. Where
    /// such a file holds exactly this content already, that one stands for it, and nothing is written.
    /// </summary>
    /// <returns>The file's name, and whether it was written now.</returns>
    public (string Name, bool IsNew) Keep(string name, byte[] content, string mark = "corrupt")
    {
        var copies = KeptCopies(name, mark);
        // Only a process that died while writing a copy leaves its draft, whose content still stands where it came from.
        foreach (var draft in copies.Where(IsDraft))
            RemoveDraft(draft);
        var same = copies.Where(copy => !IsDraft(copy))
            .FirstOrDefault(copy => new FileInfo(copy).Length == content.Length && File.ReadAllBytes(copy).SequenceEqual(content));
        if (same is not null)
            return (Path.GetRelativePath(Top, same), false);
        var aside = FreeAsideName(name, mark);
        WriteBytes(aside, content);
        return (aside, true);
    }

    /// <summary>The plain files kept beside <paramref name="name"/> with the mark, and their drafts.</summary>
    private List<string> KeptCopies(string name, string mark)
    {
        var full = PathOf(name);
        var folder = Path.GetDirectoryName(full)!;
        if (FileSystem.KindOf(folder) != EntryKind.Folder)
            return [];
        return [.. Directory.EnumerateFiles(folder, $"{Path.GetFileName(full)}.{mark}-*")
            .Where(copy => FileSystem.KindOf(copy) == EntryKind.RegularFile)];
    }

    private static bool IsDraft(string path) => path.EndsWith(".tmp", StringComparison.Ordinal);

    /// <summary>Claims the folder until the result is disposed or the process ends; none when another copy holds it.</summary>
    /// <exception cref="IOException">Something at the lock's name can be neither used nor replaced, and where the system
    /// cannot hold the folder itself nothing else keeps a second copy out.</exception>
    public IDisposable? TryLock()
    {
        var path = PathOf(".lock");
        try
        {
            Create();
        }
        catch (Exception exception) when (IsDiskFailure(exception))
        {
            // Where not even the folder can be made no copy can harm another, and the game should still start.
            return Stream.Null;
        }

        // A file of the folder can be deleted under a running game, and the next copy would lock a new one; the
        // folder itself cannot. The file stays for older copies, and for systems where a folder cannot be held.
        var folder = FileSystem.TryLockFolder(Root);
        if (folder is null)
            return null;
        var holdsFolder = folder != Stream.Null;
        try
        {
            return HoldLockFile(path, holdsFolder) is { } file ? new Claim(file, folder) : Release(folder);
        }
        catch (Exception exception) when (IsDiskFailure(exception) && holdsFolder)
        {
            return folder;
        }
        catch
        {
            folder.Dispose();
            throw;
        }
    }

    /// <summary>Opens the lock file, first clearing anything else from its name: only a plain file of ours is opened.</summary>
    /// <returns>None when another copy holds the file.</returns>
    private IDisposable? HoldLockFile(string path, bool holdsFolder)
    {
        var kind = FileSystem.KindOf(path);
        try
        {
            if (kind is not (EntryKind.None or EntryKind.RegularFile))
                ClearLockName(path, kind);
            return OpenLockFile(path);
        }
        catch (UnauthorizedAccessException) when (kind == EntryKind.RegularFile)
        {
            // A file that may not be read cannot be held, but it can be replaced by one that can.
            ClearLockName(path, kind);
            return OpenLockFile(path);
        }
        catch (IOException) when (kind == EntryKind.RegularFile && FileSystem.KindOf(path) == EntryKind.RegularFile)
        {
            // The file is in use: an older copy that holds only the file, or one on a system that holds no folder.
            return null;
        }
        catch (Exception exception) when (IsDiskFailure(exception) && !holdsFolder)
        {
            // With nothing at the name and none to be made, nothing can be written that another copy could spoil.
            if (kind == EntryKind.None && FileSystem.KindOf(path) == EntryKind.None)
                return Stream.Null;
            throw new IOException($"{path} is a {Describe(kind)} that cannot be replaced by the lock: {exception.Message}", exception);
        }
    }

    private static FileStream OpenLockFile(string path) =>
        new(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);

    private void ClearLockName(string path, EntryKind kind)
    {
        // The lock is taken before the game starts, and so before its clock: the folder's new name has no time in it.
        if (kind == EntryKind.Folder)
        {
            var aside = path + ".kept";
            for (var copy = 2; IsTaken(aside); copy++)
                aside = $"{path}.kept-{copy}";
            Directory.Move(path, aside);
        }
        else if (kind == EntryKind.Link && Directory.Exists(path) && OperatingSystem.IsWindows())
            Directory.Delete(path);
        else
            File.Delete(path);
    }

    private static IDisposable? Release(IDisposable folder)
    {
        folder.Dispose();
        return null;
    }

    /// <summary>Whether anything at all stands at the path, a folder too.</summary>
    internal bool IsTaken(string path) => FileSystem.KindOf(PathOf(path)) != EntryKind.None;

    /// <summary>Opens a file of the folder for appending; only a plain file, or a new one, in folders of the game's own.</summary>
    internal FileStream OpenToAppend(string path)
    {
        var full = PathOf(path);
        PrepareFolderOf(full);
        if (FileSystem.KindOf(full) is not (EntryKind.None or EntryKind.RegularFile) and var kind)
            throw new IOException($"{path} is a {Describe(kind)}, not a file.");
        return new FileStream(full, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0);
    }

    internal void Move(string from, string to)
    {
        var (source, destination) = (PathOf(from), PathOf(to));
        if (FileSystem.KindOf(source) == EntryKind.Folder)
            Directory.Move(source, destination);
        else
            File.Move(source, destination, overwrite: true);
    }

    private static string Describe(EntryKind kind) => kind switch
    {
        EntryKind.RegularFile => "file",
        EntryKind.Folder => "folder",
        EntryKind.Link => "link",
        _ => "pipe or a device",
    };

    // As File.ReadAllText would: a byte-order mark names the encoding, and is no part of the text.
    private static string DecodeText(byte[] content)
    {
        using var reader = new StreamReader(new MemoryStream(content), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>
    /// Writes a file that nobody else can have prepared: whatever stood in its place, a planted link above all, is
    /// removed, and the file is made anew rather than opened. Its content is on the disk when this returns.
    /// </summary>
    private void WriteDraft(string draft, ReadOnlySpan<byte> head, ReadOnlySpan<byte> body)
    {
        PrepareFolderOf(draft);
        var kind = FileSystem.KindOf(draft);
        if (kind == EntryKind.Folder)
            Log.Warning($"A folder in the way of {Path.GetFileName(draft)} was kept as {Path.GetFileName(KeepAside(draft))}.");
        else if (kind != EntryKind.None)
            File.Delete(draft);
        var isMade = false;
        try
        {
            using var stream = new FileStream(draft, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
            isMade = true;
            stream.Write(head);
            stream.Write(body);
            FileSystem.FlushToDisk(stream);
        }
        catch (Exception exception) when (isMade && IsDiskFailure(exception))
        {
            // The file is ours, made just now on a way that was checked, and what is not on the disk helps nobody.
            RemoveDraft(draft);
            throw;
        }
    }

    /// <summary>The old backup goes only once its successor is complete, so a good backup exists at every instant.</summary>
    private void RenewBackup(string target, string backup)
    {
        var next = backup + ".tmp";
        WriteDraft(next, File.ReadAllBytes(target), []);
        try
        {
            FileSystem.Rename(next, backup);
        }
        catch (Exception exception) when (IsDiskFailure(exception))
        {
            RemoveDraft(next);
            throw;
        }
    }

    /// <summary>Removes a draft that could not be put in place; what the disk refuses here waits for the next write.</summary>
    private static void RemoveDraft(string draft)
    {
        try
        {
            if (FileSystem.KindOf(draft) == EntryKind.RegularFile)
                File.Delete(draft);
        }
        catch (Exception exception) when (IsDiskFailure(exception))
        {
            Log.Warning($"The draft {Path.GetFileName(draft)} could not be removed: {exception.Message}");
        }
    }

    /// <summary>Makes the folders on the way to a file, and refuses a way that a link or a file leads elsewhere.</summary>
    private void PrepareFolderOf(string full) => CheckWayTo(full, create: true);

    /// <summary>
    /// Refuses a way to a file that a link or a file leads elsewhere, from the game's own folder down, so that a link
    /// put in place of a folder such as the cache leads no write out. Makes the missing folders when asked.
    /// </summary>
    private void CheckWayTo(string full, bool create)
    {
        Directory.CreateDirectory(Top);
        var folder = Path.GetDirectoryName(full)!;
        var inside = folder.Length > Top.Length ? folder[(Top.Length + 1)..].Split(Path.DirectorySeparatorChar) : [];
        var way = Top;
        foreach (var step in inside)
        {
            way = Path.Join(way, step);
            var kind = FileSystem.KindOf(way);
            if (kind == EntryKind.None && create)
                Directory.CreateDirectory(way);
            else if (kind is not (EntryKind.Folder or EntryKind.None))
                throw new IOException($"{Path.GetRelativePath(Top, way)} is a {Describe(kind)}, not a folder of the game's own.");
        }
    }

    // Anything at a name, a folder too, makes it taken.
    private string FreeAsideName(string path, string mark = "corrupt")
    {
        var stamped = $"{path}.{mark}-{WallClock.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        var name = stamped;
        for (var copy = 2; IsTaken(name); copy++)
            name = $"{stamped}-{copy}";
        return name;
    }

    private sealed class Claim(IDisposable file, IDisposable folder) : IDisposable
    {
        public void Dispose()
        {
            folder.Dispose();
            file.Dispose();
        }
    }
}
