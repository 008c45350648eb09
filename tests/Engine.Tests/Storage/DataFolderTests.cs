namespace Engine.Tests;

public sealed class DataFolderTests : IDisposable
{
    private readonly GameDriver _game = GameDriver.Empty();

    private DataFolder Folder => new(_game.DataPath);

    public void Dispose() => _game.Dispose();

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
        Assert.Equal("текст", Folder.ReadText(Folder.PathOf("a/b.txt")));
        Assert.Null(Folder.ReadText("a/c.txt"));
    }

    [Fact]
    public void Texts_kept_aside_in_one_second_do_not_replace_each_other()
    {
        string[] names = [Folder.KeepAside("record", "one"), Folder.KeepAside("record", "two")];

        Assert.Equal(["one", "two"], names.Select(Folder.ReadText));
    }

    [Fact]
    public void Only_one_copy_holds_the_folder_at_a_time()
    {
        using (Folder.TryLock())
            Assert.Null(Folder.TryLock());

        using var next = Folder.TryLock();
        Assert.NotNull(next);
    }

    [Fact]
    public void A_full_file_is_rotated_between_lines_and_across_runs()
    {
        foreach (var line in new[] { "aaaa", "bbbb", "cccc", "dddd", "eeee" })
        {
            using var file = new RotatingFile(Folder, "lines", sizeLimit: 10);
            file.TryAppendLine(line);
        }

        Assert.Equal(("cccc\ndddd\n", "eeee\n"), (Folder.ReadText("lines.1"), Folder.ReadText("lines")));
    }

    [Fact]
    public void The_log_file_has_everything_and_the_console_only_errors()
    {
        var console = new StringWriter { NewLine = "\n" };
        using (var log = new LogFile(Folder, _game.Clock, console))
        {
            log.Write(new LogEntry(LogLevel.Warning, "two\nlines"));
            log.Write(new LogEntry(LogLevel.Error, "bad"));
        }

        Assert.Equal("2030-05-01 12:00:00.000 ERROR bad\n", console.ToString());
        Assert.Equal($"2030-05-01 12:00:00.000 WARN two\n    lines\n{console}", Folder.ReadText("logs/game.log"));
    }
}
