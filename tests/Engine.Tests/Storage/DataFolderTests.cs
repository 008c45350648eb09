/*
 * Exercises the data folder, its lock, its kept copies and its log files on a real disk. The tests
 * work in the data path of a GameDriver, and some plant links, pipes or folders there, or make
 * FileSystem refuse a rename or a flush. They then look at the files themselves, inside the folder
 * and beside it, to see what was written, kept or left alone. Log times come from the driver's
 * clock, which lets whole lines be compared.
 */
using System.Globalization;

namespace Engine.Tests;

public sealed class DataFolderTests : IDisposable
{
    private readonly GameDriver _game = GameDriver.Empty();

    /// <summary>
    /// Makes a new DataFolder at each use, so what one call leaves for the next, such as a lock,
    /// cannot rest on a field of the instance.
    /// </summary>
    private DataFolder Folder => new(_game.DataPath);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// "../data-beside/x" leads to a neighbour whose path begins with the same letters as the
    /// folder's, which a bare prefix comparison would let pass. The empty path names the folder
    /// itself, not a file in it.
    /// </summary>
    [Theory]
    [InlineData("../x")]
    [InlineData("/a/../../x")]
    [InlineData("..\\x")]
    [InlineData("../data-beside/x")]
    [InlineData("")]
    public void No_path_leaves_the_folder(string path) =>
        Assert.Throws<ArgumentException>(() => Folder.Folder("data").WriteText(path, "x"));

    [Fact]
    public void A_file_is_found_with_or_without_a_leading_slash_and_by_its_full_path()
    {
        Folder.WriteText("/a/b.txt", "текст");

        Assert.Equal("текст", Folder.ReadText("a/b.txt"));
        // The full path also begins with a slash, yet must not be joined to the folder a second
        // time.
        Assert.Equal("текст", Folder.ReadText(Folder.PathOf("a/b.txt")));
        Assert.Null(Folder.ReadText("a/c.txt"));
    }

    [Fact]
    public void Texts_kept_aside_in_one_second_do_not_replace_each_other()
    {
        // Both calls normally fall in the same second, so the time alone cannot tell the names
        // apart.
        string[] names = [Folder.KeepAside("record", "one"), Folder.KeepAside("record", "two")];

        Assert.Equal(["one", "two"], names.Select(Folder.ReadText));
    }

    // Each text kept aside has a name of its own, so a draft left at every refusal would heap up.
    [Theory]
    [InlineData(true, 18)] // The folder on another disk than the draft, which no rename reaches
    [InlineData(false, 5)] // A disk that cannot flush the draft
    public void A_text_that_cannot_be_kept_aside_leaves_no_draft(bool atRename, int error)
    {
        var refusal = atRename ? FileSystem.RefusesRenameTo : FileSystem.RefusesFlushOf;
        // Refuses every path with this error number, whatever name the copy picks.
        refusal.Value = _ => error;
        try
        {
            Assert.Throws<IOException>(() => Folder.KeepAside("record", "one"));
            Assert.Throws<IOException>(() => Folder.KeepAside("record", "two"));
        }
        finally
        {
            // The hook is static, so it is cleared even when an assertion fails, or later writes
            // would be refused too.
            refusal.Value = null;
        }

        Assert.Empty(Directory.GetFileSystemEntries(Folder.Root, "record*"));
    }

    // A process killed while it kept a copy leaves that copy's draft, of a name no later copy takes.
    [Fact]
    public void The_draft_of_a_copy_that_a_killed_process_left_is_cleared_at_the_next_copy_of_its_kind()
    {
        File.WriteAllText(Folder.PathOf("record.previous-20300501-090000.tmp"), "half");
        File.WriteAllText(Folder.PathOf("record.corrupt-20300501-090000.tmp"), "half");

        // Only drafts of the kind "previous" are cleared; the "corrupt" one must outlive this
        // call.
        var (kept, _) = Folder.Keep("record", "one"u8.ToArray(), "previous");

        Assert.Equal(
            ["record.corrupt-20300501-090000.tmp", kept],
            Directory.GetFiles(Folder.Root, "record*").Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_kept_copy_passes_over_a_folder_at_its_name_and_is_not_written_again()
    {
        // Takes the names of this second and the next, so the copy meets a folder even if the
        // clock ticks before Keep is called.
        foreach (var second in (int[])[0, 1])
        {
            var stamp = WallClock.UtcNow.AddSeconds(second).ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            Directory.CreateDirectory(Folder.PathOf($"record.corrupt-{stamp}"));
        }

        var (first, isNew) = Folder.Keep("record", "one"u8.ToArray());
        // The same bytes give back the first name with false for new, while other bytes get a copy
        // of their own.
        var (again, isAgainNew) = Folder.Keep("record", "one"u8.ToArray());
        var (other, isOtherNew) = Folder.Keep("record", "two"u8.ToArray());

        Assert.Equal((true, false, true), (isNew, isAgainNew, isOtherNew));
        Assert.Equal(first, again);
        Assert.Equal(["one", "two"], new[] { first, other }.Select(Folder.ReadText));
    }

    [Fact]
    public void Only_one_copy_holds_the_folder_at_a_time_even_when_its_lock_file_is_deleted()
    {
        using (Folder.TryLock())
        {
            Assert.Null(Folder.TryLock());
            // On Unix an open file can be deleted, and a new file at its name would carry no lock.
            // The claim must therefore rest on more than the file at this name.
            File.Delete(Folder.PathOf(".lock"));
            Assert.Null(Folder.TryLock());
        }

        using var next = Folder.TryLock();
        Assert.NotNull(next);
    }

    // Only a plain file of the game's own is opened: a pipe would hang the start, a link lead the file elsewhere, and a
    // folder refuse to open, and each of them used to leave the folder unclaimed.
    [Theory]
    [InlineData("pipe")]
    [InlineData("folder")]
    [InlineData("link")]
    [InlineData("dangling link")]
    public void The_lock_holds_whatever_stands_at_its_name(string kind)
    {
        var elsewhere = Directory.CreateDirectory(_game.DataPath + "-elsewhere").FullName;
        var target = Path.Join(elsewhere, "victim");
        // A dangling link gets no target file, which lets the check below see whether the lock
        // created one through it.
        if (kind == "link")
            File.WriteAllText(target, "theirs");
        Folder.Create();
        // Plant knows no "dangling link", so the word is cut off; the two link cases differ only
        // in whether the target exists.
        StoredSettingsTests.Plant(kind.Replace("dangling ", "", StringComparison.Ordinal), Folder.PathOf(".lock"), target);

        IDisposable? claim = null;
        // Opening a pipe can block until its other end is opened. On a background thread that
        // shows as a failed Join after ten seconds and cannot keep the test process alive.
        var locking = new Thread(() => claim = Folder.TryLock()) { IsBackground = true };
        locking.Start();
        Assert.True(locking.Join(TimeSpan.FromSeconds(10)), "The lock hangs.");
        using (claim)
        {
            Assert.NotNull(claim);
            Assert.Null(Folder.TryLock());
            File.Delete(Folder.PathOf(".lock"));
            Assert.Null(Folder.TryLock());
        }

        Assert.Equal(kind == "link" ? ["victim"] : [], Directory.GetFiles(elsewhere).Select(Path.GetFileName));
        if (kind == "link")
            Assert.Equal("theirs", File.ReadAllText(target));
        // A folder is moved aside under this name, as it may hold something; the other kinds leave
        // no folder there.
        Assert.Equal(kind == "folder", Directory.Exists(Folder.PathOf(".lock.kept")));
        using var next = Folder.TryLock();
        Assert.NotNull(next);
    }

    /// <summary>
    /// Each case gives the link's place, its target within the outer folder (empty for that folder
    /// itself) and the path then written.
    /// </summary>
    [Theory]
    [InlineData("settings.json.tmp", "victim", "settings.json")]
    [InlineData("cache", "", "cache/values.json")]
    [InlineData("cache", "", "values.json")]
    [InlineData("logs", "", "logs/game.log")]
    [InlineData("logs/game.log", "victim", "logs/game.log")]
    public void A_planted_link_never_leads_a_write_out_of_the_folder(string planted, string target, string written)
    {
        var elsewhere = Directory.CreateDirectory(_game.DataPath + "-elsewhere");
        File.WriteAllText(Path.Join(elsewhere.FullName, "victim"), "theirs");
        Directory.CreateDirectory(Path.GetDirectoryName(Folder.PathOf(planted))!);
        File.CreateSymbolicLink(Folder.PathOf(planted), Path.Join(elsewhere.FullName, target));

        // The cache is a folder of its own, whose way from the game's folder is checked all the same.
        var folder = written.Contains('/', StringComparison.Ordinal) || !planted.Contains("cache", StringComparison.Ordinal)
            ? Folder
            : Folder.Folder("cache");
        // Opened in every case, but lines are appended only in the two log cases.
        using (var log = new RotatingFile(folder, written))
        {
            // Three outcomes: a log reports false, a write through a linked folder throws, and a
            // link at the draft's name (settings.json.tmp begins with settings.json) does not stop
            // the write.
            if (written.StartsWith("logs", StringComparison.Ordinal))
                Assert.False(log.TryAppendLine("ours"));
            else if (!planted.StartsWith(written, StringComparison.Ordinal))
                Assert.Throws<IOException>(() => folder.WriteText(written, "ours"));
            else
                folder.WriteText(written, "ours");
        }

        // Single also proves that no new file appeared beside the victim.
        Assert.Equal("theirs", File.ReadAllText(Assert.Single(elsewhere.GetFiles()).FullName));
    }

    [Fact]
    public void What_older_builds_kept_beside_the_save_goes_once_it_is_kept_elsewhere_but_never_through_a_link()
    {
        var elsewhere = Directory.CreateDirectory(_game.DataPath + "-elsewhere").FullName;
        File.WriteAllText(Path.Join(elsewhere, "victim"), "theirs");
        Folder.WriteText("cache/icons/Leek.icon", "");
        File.CreateSymbolicLink(Folder.PathOf("logs"), elsewhere);

        // Here the cache still belongs inside the data folder, so it is in use and must stay.
        GameFolders.In(_game.DataPath).RemoveLeftovers();
        Assert.True(Folder.Exists("cache/icons/Leek.icon"));

        // With cache and logs placed elsewhere, the old cache folder is a leftover and goes. The
        // old logs entry is a link, and what it points to must survive.
        new GameFolders(Folder, new(elsewhere + "-cache"), new(elsewhere + "-logs")).RemoveLeftovers();
        Assert.False(Directory.Exists(Folder.PathOf("cache")));
        Assert.Equal("theirs", File.ReadAllText(Path.Join(elsewhere, "victim")));
    }

    [Fact]
    public void A_full_file_is_rotated_between_lines_and_across_runs()
    {
        foreach (var line in new[] { "aaaa", "bbbb", "cccc", "dddd", "eeee" })
        {
            // A new instance for each line, so the size has to come from the file on disk. Each
            // line takes 5 bytes with its line end: two fill the limit of 10, "cccc" starts a new
            // file, and "eeee" moves "cccc" and "dddd" over the older pair in lines.1.
            using var file = new RotatingFile(Folder, "lines", sizeLimit: 10);
            file.TryAppendLine(line);
        }

        Assert.Equal(("cccc\ndddd\n", "eeee\n"), (Folder.ReadText("lines.1"), Folder.ReadText("lines")));
    }

    [Fact]
    public void The_log_file_has_everything_and_the_console_only_errors()
    {
        var console = new StringWriter { NewLine = "\n" };
        using (var log = new LogFile(Folder.Folder("logs"), _game.Clock, console))
        {
            log.Write(new LogEntry(LogLevel.Warning, "two\nlines"));
            log.Write(new LogEntry(LogLevel.Error, "bad"));
            // Goes to the file but not to the console, although it is an error.
            log.WriteUntold(new LogEntry(LogLevel.Error, "told elsewhere"));
        }

        Assert.Equal("2030-05-01 12:00:00.000 ERROR bad\n", console.ToString());
        // The second line of an entry is indented, which keeps it apart from the start of a new
        // entry.
        Assert.Equal($"2030-05-01 12:00:00.000 WARN two\n    lines\n{console}2030-05-01 12:00:00.000 ERROR told elsewhere\n",
            Folder.ReadText("logs/game.log"));
    }

    // As a console on a full disk, or a terminal that was closed, refuses.
    [Fact]
    public void A_console_that_refuses_its_lines_costs_the_log_nothing()
    {
        using (var log = new LogFile(Folder.Folder("logs"), _game.Clock, new RefusingWriter()))
        {
            log.Write(new LogEntry(LogLevel.Error, "first"));
            // The second write shows that the log goes on after the console threw at the first.
            log.Write(new LogEntry(LogLevel.Error, "second"));
        }

        Assert.EndsWith("ERROR second\n", Folder.ReadText("logs/game.log"), StringComparison.Ordinal);
    }

    [Fact]
    public void One_entry_takes_no_more_than_its_share_of_the_log()
    {
        using (var log = new LogFile(Folder.Folder("logs"), _game.Clock, TextWriter.Null))
            log.Write(new LogEntry(LogLevel.Info, new string('x', 1 << 20)));

        // The entry of 1,048,576 characters is cut, not dropped; the 100 spare characters leave
        // room for the time and level around it.
        Assert.InRange(Folder.ReadText("logs/game.log")!.Length, LogFile.LongestEntry, LogFile.LongestEntry + 100);
    }

    private sealed class RefusingWriter : StringWriter
    {
        public override void WriteLine(string? value) => throw new IOException("No space left on device");
    }
}
