#pragma warning disable RS0030 // The data folder's own access to the disk.

using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Engine;

/// <summary>What stands at a path, told without following a link.</summary>
internal enum EntryKind
{
    None,
    RegularFile,
    Folder,
    Link,

    /// <summary>A pipe, a socket or a device: nothing that a game should open.</summary>
    Other,
}

/// <summary>The few things about files that .NET does not tell, asked of the system itself.</summary>
internal static partial class FileSystem
{
    private const int CurrentFolder = -100;
    private const int DoNotFollowLinks = 0x100;
    private const uint AskForType = 0x1;
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int FolderType = 0x4000;
    private const int LinkType = 0xA000;
    private const int ExclusiveLock = 2;
    private const int DoNotWait = 4;
    private const int ReplaceExisting = 0x1;
    private const int WriteThrough = 0x8;

    /// <summary>
    /// Makes the flushes of the files it names fail here with the system's error number that it gives, as a failing
    /// disk would (0 lets the flush be): for tests of what follows.
    /// </summary>
    internal static readonly AsyncLocal<Func<string, int>?> RefusesFlushOf = new();

    /// <summary>As <see cref="RefusesFlushOf"/>, for the renames of a file to the name that it gives.</summary>
    internal static readonly AsyncLocal<Func<string, int>?> RefusesRenameTo = new();

    public static EntryKind KindOf(string path)
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsMacOS())
        {
            return ModeOf(path) switch
            {
                null => EntryKind.None,
                var mode when (mode & TypeMask) == RegularType => EntryKind.RegularFile,
                var mode when (mode & TypeMask) == FolderType => EntryKind.Folder,
                var mode when (mode & TypeMask) == LinkType => EntryKind.Link,
                _ => EntryKind.Other,
            };
        }

        // Windows keeps no pipes among files; a link or a junction shows as a reparse point.
        if (!Path.Exists(path))
            return EntryKind.None;
        var attributes = File.GetAttributes(path);
        return (attributes & FileAttributes.ReparsePoint) != 0 ? EntryKind.Link
            : (attributes & FileAttributes.Directory) != 0 ? EntryKind.Folder : EntryKind.RegularFile;
    }

    /// <summary>
    /// Has the system write the file's content to the disk, and throws when it cannot. The runtime's own flush takes
    /// some refusals for "nothing to flush", which for a file of ours would mean a save that is not there.
    /// </summary>
    public static void FlushToDisk(FileStream stream)
    {
        if (RefusesFlushOf.Value?.Invoke(stream.Name) is > 0 and var refusal)
            throw new IOException($"{stream.Name} could not be flushed to the disk (error {refusal}).", refusal);
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
        {
            stream.Flush(flushToDisk: true);
            return;
        }

        stream.Flush();
        if (Sync(stream.SafeFileHandle) == 0)
            return;

        // The error number is the code that the runtime gives its own failures here, so that a disk without room for
        // what it had taken is known as one.
        var error = Marshal.GetLastPInvokeError();
        throw new IOException($"{stream.Name} could not be flushed to the disk (error {error}).", error);
    }

    /// <summary>
    /// Gives a file the name of another in the same folder, in one step that replaces that one whole. The runtime's
    /// own move copies where the system cannot rename, as when either name is mounted from another disk: the copy
    /// would be neither flushed nor whole at every instant, so here that is a failure.
    /// </summary>
    public static void Rename(string source, string destination)
    {
        if (RefusesRenameTo.Value?.Invoke(destination) is > 0 and var refusal)
            throw new IOException($"{source} could not be renamed to {Path.GetFileName(destination)} (error {refusal}).", refusal);
        if (OperatingSystem.IsLinux() || OperatingSystem.IsMacOS())
        {
            if (RenameOnUnix(source, destination) == 0)
                return;
            var error = Marshal.GetLastPInvokeError();
            throw new IOException($"{source} could not be renamed to {Path.GetFileName(destination)} (error {error}).", error);
        }

        if (!MoveOnWindows(source, destination, ReplaceExisting | WriteThrough))
        {
            var error = Marshal.GetLastPInvokeError();
            throw new IOException($"{source} could not be renamed to {Path.GetFileName(destination)} (error {error}).",
                unchecked((int)0x80070000) | error);
        }
    }

    /// <summary>
    /// Holds the folder itself until disposed, where the system can: unlike a file in it, a folder in use cannot be
    /// swapped for another from under the holder. Null when another process holds it, and <see cref="Stream.Null"/>,
    /// which holds nothing, where the system holds no folders or this one cannot be opened.
    /// </summary>
    public static IDisposable? TryLockFolder(string path)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
            return Stream.Null;

        // Not inherited by a program that the game opens, which would go on holding the folder after the game.
        var closeOnRun = OperatingSystem.IsMacOS() ? 0x1000000 : 0x80000;
        var folder = new SafeFileHandle(OpenForReading(path, closeOnRun), ownsHandle: true);
        if (folder.IsInvalid)
            return Stream.Null;
        if (Lock(folder, ExclusiveLock | DoNotWait) == 0)
            return folder;

        folder.Dispose();
        return null;
    }

    private static int? ModeOf(string path)
    {
        if (OperatingSystem.IsLinux())
        {
            // This record has the same layout on every processor; the mode is a 16-bit field at byte 28.
            Span<byte> status = stackalloc byte[256];
            return Status(CurrentFolder, path, DoNotFollowLinks, AskForType, status) == 0
                ? BitConverter.ToUInt16(status[28..])
                : null;
        }

        Span<byte> record = stackalloc byte[512];
        var found = RuntimeInformation.ProcessArchitecture == Architecture.X64
            ? LinkStatusOfIntel(path, record)
            : LinkStatusOfArm(path, record);
        return found == 0 ? BitConverter.ToUInt16(record[4..]) : null;
    }

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Status(int folder, string path, int flags, uint mask, Span<byte> status);

    [LibraryImport("libc", EntryPoint = "lstat$INODE64", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int LinkStatusOfIntel(string path, Span<byte> status);

    [LibraryImport("libc", EntryPoint = "lstat", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int LinkStatusOfArm(string path, Span<byte> status);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Sync(SafeFileHandle file);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int OpenForReading(string path, int flags);

    [LibraryImport("libc", EntryPoint = "rename", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int RenameOnUnix(string source, string destination);

    [LibraryImport("kernel32", EntryPoint = "MoveFileExW", StringMarshalling = StringMarshalling.Utf16, SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool MoveOnWindows(string source, string destination, int flags);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Lock(SafeFileHandle file, int operation);
}
