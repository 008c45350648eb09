/*
 * Checks that stored settings survive quits, kills, spoilt files and refusing disks. Most tests
 * lay out the main file, its backup and its drafts with RestartWith, which stops the game, writes
 * them and starts it again. They then read values through StoredSettings, save or restart, and
 * compare the files left on disk. Main and backup usually hold different values, so a result tells
 * which of them was read. Disk faults come from the static FileSystem hooks, which are cleared
 * before the save that should succeed.
 */
using System.Diagnostics;
using System.Text;
using CsCheck;

namespace Engine.Tests;

public sealed class StoredSettingsTests : IDisposable
{
    private const string Main = "settings.json";
    private const string Backup = "settings.json.bak";
    /// <summary>
    /// New content is written here first and then renamed over the main file.
    /// </summary>
    private const string Draft = "settings.json.tmp";
    /// <summary>
    /// System error numbers that the hooks hand back: this one is an input/output error, the next a
    /// full disk, the last a rename across file systems.
    /// </summary>
    private const int EIO = 5;
    private const int ENOSPC = 28;
    private const int EXDEV = 18;

    private readonly GameDriver _game = GameDriver.Empty();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Values_come_back_after_a_quit_without_a_save()
    {
        // Quotes, a backslash, a line break, Cyrillic and a character outside the basic plane:
        // each needs care in JSON or UTF-8.
        const string text = "{\"имя\":\"a\\b\"}\n\U0001F331";
        StoredSettings.SetString("text", text);
        StoredSettings.SetInt("whole", int.MaxValue);
        StoredSettings.SetFloat("fraction", 0.1f);
        // A whole number set as a float must still read as a float.
        StoredSettings.SetFloat("one", 1);
        StoredSettings.SetInt("deleted", 1);
        StoredSettings.Delete("deleted");

        _game.QuitAndRestart();

        Assert.Equal(text, StoredSettings.GetString("text"));
        Assert.Equal(int.MaxValue, StoredSettings.GetInt("whole"));
        Assert.Equal((0.1f, 1f), (StoredSettings.GetFloat("fraction"), StoredSettings.GetFloat("one")));
        Assert.False(StoredSettings.Has("deleted"));
        // A text asked for as an int gives the caller's default.
        Assert.Equal(7, StoredSettings.GetInt("text", 7));
    }

    /// <summary>
    /// Each row is the disk as a kill right after the named step leaves it, with null for a missing
    /// file. The record being replaced is 2, the one being saved is 3 and the older backup is 1. A
    /// finished draft does not count until it is renamed: with the main file gone, the backup's 2
    /// wins over the draft's 3.
    /// </summary>
    [Theory]
    [InlineData("the draft is opened", """{"v":2}""", """{"v":1}""", "", 2)]
    [InlineData("the draft is half written", """{"v":2}""", """{"v":1}""", """{"v":3,"long enough to show":""", 2)]
    [InlineData("the draft is flushed", """{"v":2}""", """{"v":1}""", """{"v":3}""", 2)]
    [InlineData("the new backup is half written", """{"v":2}""", """{"v":1}""", """{"v":3}""", 2)]
    [InlineData("the new backup is in place", """{"v":2}""", """{"v":2}""", """{"v":3}""", 2)]
    [InlineData("the old backup is removed", """{"v":2}""", null, """{"v":3}""", 2)]
    [InlineData("the file is linked to the backup", """{"v":2}""", """{"v":2}""", """{"v":3}""", 2)]
    [InlineData("the file is moved to the backup", null, """{"v":2}""", """{"v":3}""", 2)]
    [InlineData("the draft is renamed", """{"v":3}""", """{"v":2}""", null, 3)]
    public void A_kill_leaves_the_old_content_or_the_new(string after, string? main, string? backup, string? draft, int expected)
    {
        // Both "half" rows also get a torn draft of the backup.
        var newBackup = after.Contains("half", StringComparison.Ordinal) ? """{"v":""" : null;
        RestartWith((Main, main), (Backup, backup), (Draft, draft), (Backup + ".tmp", newBackup));
        Assert.True(StoredSettings.GetInt("v") == expected, $"Killed after {after}.");

        // A further save must get past whatever drafts the kill left.
        StoredSettings.SetInt("v", 4);
        _game.QuitAndRestart();

        Assert.Equal(4, StoredSettings.GetInt("v"));
        Assert.Empty(KeptAside());
    }

    [Theory]
    [InlineData("")]
    [InlineData("""{"v":2""")]
    [InlineData("[2]")]
    [InlineData("{/* a note left open \"v\":2, /* and another */ \"w\":3}")] // Else v would be gone without a word.
    public void An_unreadable_file_is_kept_aside_and_never_replaces_the_backup(string content)
    {
        RestartWith((Main, content), (Backup, """{"v":1}"""));

        Assert.Equal(1, StoredSettings.GetInt("v"));
        // This save writes a new main file. The spoilt one must not be turned into the backup on
        // the way, or the last good record would be lost.
        StoredSettings.Save();

        // RestartWith wrote the content as Latin-1, so the same encoding gives the exact bytes to
        // expect.
        Assert.Equal(Encoding.Latin1.GetBytes(content), File.ReadAllBytes(Assert.Single(KeptAside())));
        Assert.Equal("""{"v":1}""", File.ReadAllText(PathOf(Backup)));
        Assert.True(File.Exists(PathOf(Main)));
    }

    // Values that no setting holds, as a hand edit's or another build's, must not cost the good ones beside them.
    [Theory]
    [InlineData("null")]
    [InlineData("true")]
    [InlineData("[1,2]")]
    [InlineData("""{"a":{"b":1}}""")]
    [InlineData("1e999")]
    [InlineData("-3.5e38")]
    [InlineData("[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]")]
    public void A_value_that_no_setting_holds_costs_only_itself(string odd)
    {
        // The odd value stands between two good ones, so reading has to go on after it. 1e999 and
        // -3.5e38 are valid JSON numbers but lie outside the range of a float, which ends near
        // 3.4e38.
        RestartWith((Main, $$"""{"Progress":"garden","odd":{{odd}},"v":2}"""), (Backup, """{"Progress":"older","v":1}"""));

        Assert.Equal(("garden", 2, false), (StoredSettings.GetString("Progress"), StoredSettings.GetInt("v"), StoredSettings.Has("odd")));
        Assert.True(_game.HasLogged("The stored value of odd is neither a text nor a number"));
        // What was dropped can still be fetched as its raw JSON, except null, which counts as
        // nothing.
        Assert.Equal(odd == "null" ? null : odd, StoredSettings.GetDroppedJson("odd"));
        Assert.Empty(KeptAside());
    }

    // What an editor or a disk leaves about the values, as a note, a trailing comma, a byte-order mark or the zeros that
    // a disk can leave after a crash, costs nothing: the file reads, and is not taken for a spoilt one.
    [Theory]
    [InlineData("{\"Progress\":\"garden\", // my garden\n\"v\":2,}")]
    [InlineData("/* kept */ {\"Progress\":\"garden\",\"v\":2}")]
    [InlineData("\u00ef\u00bb\u00bf{\"Progress\":\"garden\",\"v\":2}")]
    [InlineData("{\"Progress\":\"garden\",\"v\":2}\n\0\0\0\0")]
    public void What_an_editor_or_a_disk_leaves_about_the_values_costs_nothing(string content)
    {
        // Written as Latin-1, the characters ef, bb and bf become the three bytes of a UTF-8
        // byte-order mark.
        RestartWith((Main, content), (Backup, """{"Progress":"older","v":1}"""));

        Assert.Equal(("garden", 2), (StoredSettings.GetString("Progress"), StoredSettings.GetInt("v")));
        Assert.Empty(KeptAside());
    }

    // One spoilt character, as half of one or a byte that is no text, costs only itself: a mark takes its place.
    [Theory]
    [InlineData("""{"Progress":"gar\ud800den","v":2}""", "gar\ufffdden")]
    [InlineData("""{"Progress":"gar\udc00\\ud800den","v":2}""", "gar\ufffd\\ud800den")]
    [InlineData("{\"Progress\":\"gar\u00ff\u00feden\",\"v\":2}", "gar\ufffd\ufffdden")]
    [InlineData("{\"Progress\":\"garden\",\"k\u00ff\":1,\"v\":2}", "garden")]
    public void A_text_with_a_spoilt_character_costs_only_that_character(string content, string progress)
    {
        RestartWith((Main, content), (Backup, """{"Progress":"older","v":1}"""));

        Assert.Equal((progress, 2), (StoredSettings.GetString("Progress"), StoredSettings.GetInt("v")));
        Assert.True(_game.HasLogged("has a mark in its place"));
        Assert.Empty(KeptAside());
    }

    // A disk that takes a file and then finds no room for it at the flush has no room, as one that refused it at once.
    [Theory]
    [InlineData(Draft, EIO)]
    [InlineData(Backup + ".tmp", EIO)]
    [InlineData(Draft, ENOSPC)]
    public void A_refused_flush_is_a_failed_write_that_keeps_the_old_file_and_its_backup_and_is_tried_again(
        string refused, int error)
    {
        RestartWith((Main, """{"v":1}"""), (Backup, """{"v":0}"""));
        StoredSettings.SetInt("v", 2);

        // The hook gets the full path and returns an error number, or 0 to let the flush through.
        FileSystem.RefusesFlushOf.Value = name => name == PathOf(refused) ? error : 0;
        StoredSettings.Save();
        FileSystem.RefusesFlushOf.Value = null;
        _game.ExpectError("could not be saved");
        Assert.Equal(("""{"v":1}""", """{"v":0}"""), (File.ReadAllText(PathOf(Main)), File.ReadAllText(PathOf(Backup))));
        // Only a full disk counts as out of room; a plain disk error does not.
        Assert.Equal(error == ENOSPC, StoredSettings.WasOutOfRoom);

        // Nothing is set again here: the quit itself has to retry the change that the refused save
        // left pending.
        _game.QuitAndRestart();
        Assert.Equal(2, StoredSettings.GetInt("v"));
        Assert.Equal("""{"v":1}""", File.ReadAllText(PathOf(Backup)));
    }

    // Where either name is mounted from another disk the system cannot rename, and a copy in place would be neither
    // flushed nor whole at every instant.
    [Theory]
    [InlineData(Main)]
    [InlineData(Backup)]
    public void A_refused_rename_is_a_failed_write_that_keeps_the_old_file(string refused)
    {
        RestartWith((Main, """{"v":1}"""), (Backup, """{"v":0}"""));
        StoredSettings.SetInt("v", 2);

        FileSystem.RefusesRenameTo.Value = name => name == PathOf(refused) ? EXDEV : 0;
        StoredSettings.Save();
        FileSystem.RefusesRenameTo.Value = null;
        _game.ExpectError("could not be saved");
        // The refused save must also clear its drafts.
        Assert.Empty(Directory.GetFiles(_game.DataPath, "*.tmp"));

        // The backup is renewed before the record is replaced: refused then, both hold the record that was there.
        var backup = refused == Main ? """{"v":1}""" : """{"v":0}""";
        Assert.Equal(("""{"v":1}""", backup), (File.ReadAllText(PathOf(Main)), File.ReadAllText(PathOf(Backup))));
        // The change still counts as unsaved, which is why the bare Save below writes it.
        Assert.Equal((true, false, true), (StoredSettings.HasFailed, StoredSettings.WasOutOfRoom, StoredSettings.HasChanges));

        StoredSettings.Save();
        Assert.False(StoredSettings.HasFailed);
        _game.QuitAndRestart();
        Assert.Equal(2, StoredSettings.GetInt("v"));
    }

    // Another build's keys are kept for it, but a huge one would be written twice at every save.
    [Fact]
    public void What_nothing_reads_is_kept_only_up_to_its_share()
    {
        // As long as the whole share, so "foreign" does not fit in it beside the other unread
        // keys.
        var huge = new string('x', StoredSettings.UnreadShare);
        RestartWith((Main, $$"""{"foreign":"{{huge}}","small":"kept","read":"{{huge}}","number":5}"""));

        // This read is what exempts the key from the share, so it has to come before the save.
        Assert.Equal(huge, StoredSettings.GetString("read"));
        StoredSettings.SetInt("v", 1);
        StoredSettings.Save();
        Assert.True(_game.HasLogged("nothing here reads"));
        _game.QuitAndRestart();

        Assert.Equal((false, "kept", 5), (StoredSettings.Has("foreign"), StoredSettings.GetString("small"), StoredSettings.GetInt("number")));
        Assert.Equal(huge, StoredSettings.GetString("read"));
        // Room for one huge text and a little more: "read" stayed and "foreign" went.
        Assert.InRange(new FileInfo(PathOf(Main)).Length, huge.Length, huge.Length + 100);
    }

    [Theory]
    [InlineData(Draft)]
    [InlineData(Backup + ".tmp")]
    public void A_folder_in_the_way_of_a_draft_is_moved_aside_and_the_write_goes_through(string obstacle)
    {
        RestartWith((Main, """{"v":1}"""), (Backup, """{"v":0}"""));
        Directory.CreateDirectory(PathOf(obstacle));
        StoredSettings.SetInt("v", 2);

        StoredSettings.Save();

        // The save went all the way: the former main file became the backup.
        Assert.Equal("""{"v":1}""", File.ReadAllText(PathOf(Backup)));
        // The folder itself was moved, not deleted.
        Assert.Single(KeptAside());
        _game.QuitAndRestart();
        Assert.Equal(2, StoredSettings.GetInt("v"));
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("folder")]
    [InlineData("link")]
    public void Only_a_plain_file_is_read_and_anything_else_is_moved_aside_for_the_backup(string kind)
    {
        var elsewhere = _game.DataPath + "-elsewhere.json";
        File.WriteAllText(elsewhere, """{"v":9}""");
        // The files are laid while the game is stopped, so that the next start is the first to see
        // them.
        _game.Quit();
        File.WriteAllText(PathOf(Backup), """{"v":1}""");
        Plant(kind, PathOf(Main), elsewhere);

        _game.Start();
        Assert.Equal(1, StoredSettings.GetInt("v"));
        StoredSettings.SetInt("v", 2);
        _game.QuitAndRestart();

        Assert.Equal(2, StoredSettings.GetInt("v"));
        Assert.Single(KeptAside());
        // The value 9 was neither read through the link nor overwritten by the later save.
        Assert.Equal("""{"v":9}""", File.ReadAllText(elsewhere));
    }

    [Fact]
    public void A_record_on_trial_leaves_the_backup_alone_until_it_is_released()
    {
        RestartWith((Main, """{"v":2}"""), (Backup, """{"v":1}"""));

        StoredSettings.HoldBackup();
        StoredSettings.SetInt("v", 3);
        StoredSettings.Save();
        // Without the hold, this save would have put the former record, 2, in the backup.
        Assert.Equal("""{"v":1}""", File.ReadAllText(PathOf(Backup)));

        StoredSettings.ReleaseBackup();
        StoredSettings.SetInt("v", 4);
        StoredSettings.Save();
        // Once released, the save of 4 moves the record before it, 3, into the backup.
        Assert.Contains("3", File.ReadAllText(PathOf(Backup)));
    }

    // Keys written once or more, with values of every kind that a hand edit or another build may leave.
    private static readonly Gen<string> SettingsText = Gen.Select(
            Gen.Int[0, 2].Select(key => $"\"k{key}\""),
            Gen.Int[0, 7].Select(value => new[] { "\"text\"", "\"\"", "7", "1.5", "1e99", "null", "{\"a\":[1]}", "[true]" }[value]))
        .Array[0, 6]
        .Select(members => $"{{{string.Join(",", members.Select(member => $"{member.Item1}:{member.Item2}"))}}}");

    [Fact]
    public void The_backup_reads_as_the_main_file_does()
    {
        string[] keys = ["k0", "k1", "k2"];
        // Samples run on one thread because they share _game and its folder.
        SettingsText.Sample(text =>
        {
            // RestartWith removes nothing, so files of the last sample would leak into this one.
            // The game quits first, as its last save would otherwise write after the clearing.
            _game.Quit();
            foreach (var file in Directory.GetFiles(_game.DataPath))
                File.Delete(file);
            _game.Start();
            RestartWith((Main, text));
            // ToList reads the values now; a lazy query would run only after the next restart and
            // compare the backup with itself.
            var main = keys.Select(key => (StoredSettings.GetString(key, null), StoredSettings.FindInt(key),
                StoredSettings.GetFloat(key, -1), StoredSettings.GetDroppedJson(key))).ToList();

            // Whether the values come from the backup, or it stands behind a main file that reads.
            RestartWith((Main, "{\"torn"), (Backup, text));
            Assert.Equal(main, keys.Select(key => (StoredSettings.GetString(key, null), StoredSettings.FindInt(key),
                StoredSettings.GetFloat(key, -1), StoredSettings.GetDroppedJson(key))));
            // The same start must also answer alike through the calls that ask for the backup by
            // name.
            Assert.Equal(main.Select(value => (value.Item1, value.Item4)),
                keys.Select(key => (StoredSettings.GetBackupString(key), StoredSettings.GetBackupDroppedJson(key))));

            // The main file reads but is empty, so these answers can come only from the backup.
            RestartWith((Main, "{}"), (Backup, text));
            Assert.Equal(main.Select(value => (value.Item1, value.Item4)),
                keys.Select(key => (StoredSettings.GetBackupString(key), StoredSettings.GetBackupDroppedJson(key))));
        }, iter: 200, threads: 1);
    }

    [Fact]
    public void The_backups_text_outlasts_the_saves_made_during_start_up()
    {
        RestartWith((Main, """{"record":"broken"}"""), (Backup, """{"record":"good"}"""));

        StoredSettings.SetInt("other", 1);
        // This save may renew the backup on disk from the broken main file, so the good text has
        // to be the one found at the start.
        StoredSettings.Save();

        Assert.Equal("good", StoredSettings.GetBackupString("record"));
    }

    [Fact]
    public void Deleting_everything_leaves_no_backup_to_bring_it_back()
    {
        RestartWith((Main, """{"v":"new"}"""), (Backup, """{"v":"old"}"""));

        StoredSettings.DeleteAll();

        Assert.Null(StoredSettings.GetBackupString("v"));
        Assert.False(File.Exists(PathOf(Backup)));
        // The empty record is on disk without a call to Save.
        Assert.Equal("{}", File.ReadAllText(PathOf(Main)));
    }

    /// <summary>Puts something that only poses as a file at a path.</summary>
    internal static void Plant(string kind, string path, string target)
    {
        // .NET has no call that makes a named pipe file, so the system's mkfifo does it. The
        // target matters only for links, and need not exist.
        if (kind == "pipe")
            Process.Start("mkfifo", [path]).WaitForExit();
        else if (kind == "folder")
            Directory.CreateDirectory(path);
        else
            File.CreateSymbolicLink(path, target);
    }

    private string PathOf(string name) => Path.Join(_game.DataPath, name);

    /// <summary>
    /// Looks at all kinds of entries, since folders, pipes and links are moved aside as well as
    /// files.
    /// </summary>
    private string[] KeptAside() => Directory.GetFileSystemEntries(_game.DataPath, "*.corrupt-*");

    /// <summary>
    /// Quits before writing, or the game's last save could overwrite the given files. A null
    /// content writes nothing and leaves a file already there in place. Latin-1 turns each
    /// character up to U+00FF into the byte of the same number, which lets a test store bytes that
    /// are not valid UTF-8.
    /// </summary>
    private void RestartWith(params (string Name, string? Content)[] files)
    {
        _game.Quit();
        foreach (var (name, content) in files.Where(file => file.Content is not null))
            File.WriteAllBytes(PathOf(name), Encoding.Latin1.GetBytes(content!));
        _game.Start();
    }
}
