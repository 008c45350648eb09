#pragma warning disable RS0030 // Where the folders are, and what older builds left in the wrong one.

namespace Engine;

/// <summary>
/// The folders of one game: the save, which is to last; what can be made again, which a system may clear and keeps
/// out of a roaming profile; and the logs.
/// </summary>
public sealed record GameFolders(DataFolder Save, DataFolder Cache, DataFolder Logs)
{
    /// <summary>Everything in the one folder that the player named.</summary>
    public static GameFolders In(string root)
    {
        var folder = new DataFolder(root);
        return new(folder, folder.Folder("cache"), folder.Folder("logs"));
    }

    /// <summary>Where this system keeps each kind of thing for an application of that name.</summary>
    public static GameFolders Usual(string name)
    {
        if (OperatingSystem.IsWindows())
        {
            // The save roams with the player; the rest stays on the machine.
            var local = Path.Join(Known(Environment.SpecialFolder.LocalApplicationData), name);
            return new(
                new(Path.Join(Known(Environment.SpecialFolder.ApplicationData), name)),
                new(Path.Join(local, "cache")),
                new(Path.Join(local, "logs")));
        }

        var save = new DataFolder(Path.Join(Known(Environment.SpecialFolder.LocalApplicationData), name));
        var home = Known(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
            return new(save, new(Path.Join(home, "Library", "Caches", name)), new(Path.Join(home, "Library", "Logs", name)));
        return new(
            save,
            new(Path.Join(FreedesktopFolder("XDG_CACHE_HOME", Path.Join(home, ".cache")), name)),
            new(Path.Join(FreedesktopFolder("XDG_STATE_HOME", Path.Join(home, ".local", "state")), name)));
    }

    /// <summary>
    /// Removes what older builds kept in the save's folder and is now kept elsewhere, so that it takes no room, nor
    /// time to roam, there. Only folders of the game's own go: a link there is left, and so is what cannot be removed.
    /// </summary>
    public void RemoveLeftovers()
    {
        foreach (var (leftover, kept) in new[] { ("cache", Cache), ("logs", Logs) })
        {
            var path = Save.PathOf(leftover);
            if (kept.Root == path || FileSystem.KindOf(path) != EntryKind.Folder)
                continue;
            try
            {
                Directory.Delete(path, recursive: true);
            }
            catch (Exception exception) when (DataFolder.IsDiskFailure(exception))
            {
                // Tried again at the next start.
            }
        }
    }

    private static string Known(Environment.SpecialFolder folder) =>
        Environment.GetFolderPath(folder, Environment.SpecialFolderOption.DoNotVerify);

    // A relative path in such a variable is to be ignored, as if it were not set.
    private static string FreedesktopFolder(string variable, string fallback) =>
        Environment.GetEnvironmentVariable(variable) is { } path && Path.IsPathFullyQualified(path) ? path : fallback;
}
