/*
 * Checks the small helpers: cleaning text, reading enum names, stored identifiers and time stamps,
 * and random draws. An empty game is booted for every test, and the time stamp test also restarts
 * it to see what was stored.
 */
using System.Globalization;
using QOR;

namespace Framework.Tests;

public sealed class UtilsTests : IDisposable
{
    private readonly GameDriver _game = GameDriver.Empty();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Numeric references are cut out, not decoded, and named ones such as &amp;amp; stay. Without
    /// a closing semicolon the text is left as it is.
    /// </summary>
    [Theory]
    [InlineData("a&#39;b&#x1F;c", "abc")]
    [InlineData("a; b &amp; c", "a; b &amp; c")]
    [InlineData("a&#39;b &# unfinished", "ab &# unfinished")]
    public void Only_whole_character_references_are_removed(string text, string expected) =>
        Assert.Equal(expected, Utils.UnencodeHtml(text));

    [Fact]
    public void A_page_full_of_unfinished_references_is_read_in_one_pass()
    {
        // Four million characters without a semicolon: a search to the end of the text from each
        // "&#" would make two million passes. The reference put in front gives the method
        // something to remove.
        var page = string.Concat(Enumerable.Repeat("&#", 2_000_000));

        Assert.Equal(page, Utils.UnencodeHtml("&#39;" + page));
    }

    /// <summary>
    /// Case is ignored, but a number is no name: "3" falls back to Friday, although Enum.Parse
    /// would read it as Wednesday.
    /// </summary>
    [Theory]
    [InlineData("tuesday", DayOfWeek.Tuesday)]
    [InlineData("3", DayOfWeek.Friday)]
    [InlineData(null, DayOfWeek.Friday)]
    public void Only_a_member_s_name_gives_a_member(string? text, DayOfWeek expected) =>
        Assert.Equal(expected, text.ToEnum(DayOfWeek.Friday));

    [Fact]
    public void The_identifier_and_a_time_stamp_last_across_a_restart()
    {
        var uid = Utils.GetUID();
        Assert.False(Utils.HasTimePassed("stamp", 1, defVal: false));
        Utils.SetCurrentTimeToPref("stamp");
        var stored = DateTime.FromBinary(long.Parse(StoredSettings.GetString("stamp")!, CultureInfo.InvariantCulture));
        Assert.Equal((DateTimeKind.Local, WallClock.UtcNow), (stored.Kind, stored.ToUniversalTime()));

        // Exactly one day after the stamp does not yet count as passed; the frame that follows
        // tips it over.
        _game.QuitAndRestart(away: TimeSpan.FromDays(1));
        Assert.False(Utils.HasTimePassed("stamp", 1));
        _game.RunFrames();
        Assert.True(Utils.HasTimePassed("stamp", 1));
        Assert.Equal(uid, Utils.GetUID());
    }

    [Fact]
    public void A_weighted_draw_follows_the_weights_and_never_leaves_them()
    {
        // The key selector makes the draw, once per element, so the dictionary maps each drawn
        // index to its count. Weight 3 of 4 should give about 3000 of 4000 draws, and index 1,
        // with weight 0, must not appear.
        var draws = Enumerable.Range(0, 4000).CountBy(_ => WeightedRandom.RandomW([1f, 0f, 3f])).ToDictionary();

        Assert.Equal([0, 2], draws.Keys.Order());
        Assert.InRange(draws[2], 2850, 3150);
        // Running sums may end just below 1 through rounding. A draw of 1 then lies beyond them
        // and must still give the last index.
        Assert.Equal(2, WeightedRandom.BinarySearch(1f, [0.3f, 0.6f, 0.9999999f]));
        Assert.Equal(-1, WeightedRandom.RandomW([]));
    }

    [Fact]
    public void A_random_list_hands_out_everything_before_it_repeats()
    {
        var list = new RandomList<int>(Enumerable.Range(0, 20));

        var round = Enumerable.Range(0, 20).Select(_ => list.Get()).ToList();

        Assert.Equal(Enumerable.Range(0, 20), round.Order());
        Assert.NotEqual(round.Order(), round);
        // The twenty-first draw starts again with the first item of the shuffled round.
        Assert.Equal(round[0], list.Get());
    }
}
