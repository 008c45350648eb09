/*
 * Checks how text is broken, measured, fitted and drawn, with plain sums and with the embedded
 * Nunito font. Label puts a text of size 20 at the bottom left of the root, and InNunito gives it
 * the font; the tests read its sizes or the quads of a drawn frame. Others check that glyphs and
 * sprites painted into shared pages are found again and not painted twice.
 */
using Engine.UI;

namespace Engine.Tests;

// Without a font every character is half the font size wide, which keeps the sums in these tests plain.
public sealed class TextTests : WidgetBench
{
    /// <summary>
    /// A width of 70 holds seven characters. "well-meant" breaks after its hyphen, 18 letters
    /// without a break are cut into 7, 7 and 4, a closing line break opens an empty line, and
    /// spaces at the end do not wrap.
    /// </summary>
    [Theory]
    [InlineData("one two", 1)]
    [InlineData("one two six", 2)]
    [InlineData("well-meant", 2)]
    [InlineData("unbreakablewording", 3)]
    [InlineData("one\n\ntwo\n", 4)]
    [InlineData("one two    ", 1)]
    public void Lines_break_between_words_where_they_can(string text, int lines) =>
        Assert.Equal(lines * 24f, Label(text, width: 70).PreferredHeight, tolerance: 0.01f);

    /// <summary>
    /// The second case is 10 for a, 20 for b at size 40 and 5 for c at half of 20. Closing tags
    /// without an opening one vanish, while a size that is no number leaves eight visible
    /// characters.
    /// </summary>
    [Theory]
    [InlineData("<b><color=#FF8800>ab</color></b>", 20)]
    [InlineData("<color=red>a<size=40>b</size><size=50%>c", 35)]
    [InlineData("</b></size>a", 10)]
    [InlineData("1 < 2 > 0", 90)]
    [InlineData("<size=x>", 80)]
    public void Tags_take_no_room_and_what_only_looks_like_one_is_shown(string text, float width) =>
        Assert.Equal(width, Label(text).PreferredWidth, tolerance: 0.01f);

    /// <summary>
    /// Eight letters at 25 are exactly 100 wide. "four four" at 22 is 99 wide and two lines are
    /// 52.8 high; at 23 a third line would be needed. "ok" stops at an upper limit of 40, and the
    /// last word is split because 10 is the lower limit.
    /// </summary>
    [Theory]
    [InlineData("ok", 40)]
    [InlineData("eightish", 25)]
    [InlineData("four four four", 22)]
    [InlineData("averyveryverylongwordindeed", 10)]
    public void Best_fit_takes_the_largest_size_that_splits_no_word(string text, float size)
    {
        var label = Label(text, width: 100, height: 60);
        label.BestFit = true;
        Assert.Equal(size, label.ShownFontSize);
    }

    [Fact]
    public void The_caret_and_the_pointer_agree_on_every_place()
    {
        var label = Label("one two\nsix", width: 200);
        label.Alignment = Anchor.Center;
        // Eleven characters, the line break among them, have twelve places for a caret.
        Assert.All(Enumerable.Range(0, 12), index => Assert.Equal(index, label.IndexAt(label.CaretAt(index).Center)));
    }

    [Fact]
    public void Pairs_are_kerned_and_an_ellipsis_keeps_the_text_in_its_rectangle()
    {
        // A Latin pair and a Cyrillic one.
        foreach (var (first, second) in new[] { ("A", "V"), ("Т", "А") })
        {
            var apart = InNunito(first).PreferredWidth + InNunito(second).PreferredWidth;
            Assert.True(InNunito(first + second).PreferredWidth < apart - 0.5f, first + second);
        }

        // The labels above would otherwise be drawn too and spoil the bounds.
        Root.SceneObject.GetAllInChildren<Text>().ForEach(label => label.Enabled = false);
        InNunito("Съешь ещё этих мягких французских булок").Overflow = TextOverflow.Ellipsis;
        var picture = new DrawList();
        Game.Host.RunFrame(picture);

        // The lower limit shows that some text is left; the upper one allows 3 pixels beyond the
        // width of 100.
        Assert.InRange(picture.ScreenInterface.Vertices.ToArray().Max(vertex => vertex.Position.X), 40f, 103f);
        Assert.InRange(picture.ScreenInterface.Vertices.ToArray().Min(vertex => vertex.Position.Y), -3f, 30f);
    }

    [Theory]
    [InlineData("office", 5)]
    [InlineData("fi ffl", 3)]
    [InlineData("Эффект", 6)]
    public void The_font_joins_the_letters_it_has_ligatures_for_and_goes_on_doing_so(string text, int drawn)
    {
        var label = InNunito(text);
        var width = label.PreferredWidth;
        var picture = new DrawList();
        Game.Host.RunFrame(picture);
        // Each glyph is one quad: the six letters of "office" give five because two are joined,
        // and a space gives none.
        Assert.Equal(drawn, picture.ScreenInterface.Vertices.Length / 4);

        // The shaper reads the font file where it lies; the collector must not have moved it meanwhile.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        // Emptying the label first makes setting the same text a change, so it is shaped again.
        label.Value = "";
        label.Value = text;
        Assert.Equal(width, label.PreferredWidth);
    }

    [Fact]
    public void Counting_labels_are_one_draw_and_allocate_nothing()
    {
        Box(0, 0);
        var labels = Enumerable.Range(0, 20).Select(_ => InNunito("")).ToArray();
        var picture = new DrawList();
        // The first count paints the figures, so that the second can be held to no allocations.
        Count();

        Assert.Equal(0, Allocations.Of(Count));
        Assert.Equal(1, picture.ScreenInterface.Runs.Length);
        Assert.Equal("29%", labels[0].Value);

        void Count()
        {
            for (var i = 0; i < 30; i++)
            {
                // The percent sign is quoted because a bare one in a format multiplies by 100 and
                // would show 2900.
                foreach (var label in labels)
                    label.Set(i, "0'%'");
                Game.Host.RunFrame(picture);
            }
        }
    }

    [Fact]
    public void A_label_finds_its_letters_again_after_the_pictures_start_afresh()
    {
        InNunito("I");
        var image = Box(0, 0, 700, 700).Require<Image>();
        var picture = new DrawList();
        for (var i = 1; i <= 30; i++)
        {
            // A new large picture each frame, which now and then starts the pages afresh and lands where letters were.
            var color = Color.FromBytes((byte)i, 0, 0);
            image.Sprite = Sprite.Paint(700, 700, painter => painter.Fill(Shape.Box(0, 0, 700, 700), color));
            Game.Host.RunFrame(picture);

            // The label was made first, so the first quad is its "I", whose middle lies in the
            // stem.
            var letter = picture.ScreenInterface.Vertices[..4];
            var (page, uv) = (picture.ScreenInterface.Runs[0].Texture!, (letter[0].Uv + letter[2].Uv) / 2f);
            var (x, y) = ((int)(uv.X * page.Width), (int)(uv.Y * page.Height));
            var patch = page.Patches.Last(patch => patch.Covers(x, y));
            // The picture has no green, so a green value above zero can only come from the letter.
            Assert.True(patch.Picture.Pixels[((y - patch.Y) * patch.Picture.Width + x - patch.X) * 4 + 1] > 0, $"Frame {i}");
        }
    }

    // A gauge stands empty and its count blank until its first figures come, which must then show without a pause to
    // paint them: at the exact pixels of the screen, and in the world where the size is only near that of the rest.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_empty_gauge_and_a_blank_count_have_their_pictures_ready_before_they_show_anything(bool inWorld)
    {
        var paintings = 0;
        var bar = Sprite.Paint(40, 32, Paint, new SpriteBorder(16));
        void Paint(Painter painter)
        {
            paintings++;
            painter.Fill(Shape.Box(0, 0, 40, 32, 16), Color.White);
        }

        var board = Root;
        if (inWorld)
        {
            new SceneObject("Camera").Add<Camera>();
            board = RectTransform.Create("Board");
            (board.Position, board.LocalScale) = (new Vector3(0, 0, 8), new Vector3(0.01f));
            board.Add(new Canvas { Mode = CanvasMode.World });
        }

        var fill = Box(-150, -60, 300, 30, board).Get<Image>()!;
        (fill.Sprite, fill.Fill, fill.FillAmount) = (bar, ImageFill.Horizontal, 0f);
        // This square gives the first frame something to draw, and so a run whose page can be
        // looked at.
        Box(-150, 40, 40, 40, board).Get<Image>()!.Sprite = Sprite.Paint(4, 4, painter => painter.Fill(Shape.Box(0, 0, 4, 4), Color.White));
        var count = board.AddRect("Count").Place(Anchor.BottomLeft, new(-150, -20), new(300, 50))
            .Add(new Text { Font = Nunito, FontSize = 34, OutlineWidth = 0.2f, OutlineDrop = 0.06f, Foreseen = "0123456789/" });
        var picture = new DrawList();
        Game.Host.RunFrame(picture);
        var page = (inWorld ? picture.WorldInterface : picture.ScreenInterface).Runs[0].Texture!;
        // Counted while gauge and count are still blank; the same number afterwards shows that
        // nothing was added late.
        var laid = page.Patches.Count;
        Assert.Equal(1, paintings);

        (fill.FillAmount, count.Value) = (0.3f, "17/100");
        Game.Host.RunFrame(picture);

        Assert.Equal(1, paintings);
        Assert.Equal(laid, page.Patches.Count);
        // Each of the six figures in its three passes, and at least the square and a cell of the bar.
        Assert.InRange((inWorld ? picture.WorldInterface : picture.ScreenInterface).Vertices.Length / 4, 2 + 3 * 6, 40);
    }

    private static readonly Font Nunito = new(regular: () => OpenFont("Nunito-Bold"), bold: () => OpenFont("Nunito-Black"));

    /// <summary>
    /// GetManifestResourceStream gives null for a name that is not embedded, which the ! passes on
    /// to the font.
    /// </summary>
    private static Stream OpenFont(string name) =>
        typeof(TextTests).Assembly.GetManifestResourceStream($"Fonts/{name}.ttf")!;

    private Text InNunito(string text)
    {
        var label = Label(text, width: 100, height: 30);
        label.Font = Nunito;
        return label;
    }

    private Text Label(string text, float width = 500, float height = 100) => Root.AddRect("Label")
        .Place(Anchor.BottomLeft, Vector2.Zero, new(width, height))
        .Add(new Text { Value = text, FontSize = 20 });
}
