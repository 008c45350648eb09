/*
 * Checks how a canvas places, draws and casts rays at its rectangles, and how painted sprites
 * share atlas pages. The bench gives a Game, a Root canvas and Box, which makes an image of 100 by
 * 100 unless told otherwise. Tests arrange these, then read the DrawList that a frame fills, or
 * the hits of a ray; BoundsOf and AreaOf reduce quads to numbers. The page tests use RunPages,
 * which carries one DrawList through many frames.
 */
using Engine.UI;

namespace Engine.Tests;

public sealed class CanvasTests : WidgetBench
{
    [Theory]
    [InlineData(1920, 1080, 1.5f)]
    [InlineData(960, 720, 0.75f)]
    [InlineData(2520, 1080, 1.5f)]
    public void Anchored_rectangles_follow_the_window(int width, int height, float scale)
    {
        Root.Require<Canvas>().Scaler = CanvasScaler.Expand(1280, 720);
        var corner = Root.AddRect("Margin").Stretch(10).AddRect("Corner").Place(Anchor.TopRight, new(-10, -10), new(40, 40));

        Game.Resize(width, height);

        // The centre lies 40 units in from the window's corner: margin 10, offset 10 and half of
        // the size 40. Expand takes the smaller ratio of window to reference, so 2520 by 1080
        // gives 1.5 and not 1.97.
        Assert.True(Vector2.Distance(new Vector2(width, height) - new Vector2(40 * scale), corner.ScreenCenter) < 0.01f);
    }

    [Fact]
    public void A_rectangle_keeps_its_place_when_hung_under_another()
    {
        var (item, holder) = (Box(300, 200), Box(50, 60, 400, 400));

        item.SetParent(holder);

        // The anchored position gives up the holder's own, 300 - 50 and 200 - 60, so that the
        // centre can stay.
        Assert.Equal(new Vector2(250, 140), item.AnchoredPosition);
        Assert.Equal(new Vector2(350, 250), item.ScreenCenter);
    }

    [Fact]
    public void A_ray_lists_what_is_under_it_from_the_top_and_honours_groups_and_masks()
    {
        new SceneObject("Camera").Add<Camera>();
        var (near, far) = (WorldSign(5), WorldSign(9));
        WorldSign(-5);
        var (lifted, under, over) = (Box(600, 300), Box(600, 300), Box(600, 300));
        lifted.Add(new Canvas { OverrideSorting = true, SortingOrder = 1 });
        // This box and the masked one are made last and so lie on top, yet neither may be listed:
        // the group lets rays through, and the mask covers 0 to 100 while its child starts at 600.
        Box(600, 300).Add(new CanvasGroup { BlocksRays = false });
        Box(600, 300, parent: Box(0, 0).Add(new Mask()).Transform);

        var hits = new List<GraphicHit>();
        CanvasRays.Cast(new Vector2(645, 362), hits);

        // A higher sorting order comes first, then later siblings before earlier ones, then world
        // signs by distance. The sign behind the camera is missing.
        Assert.Equal([lifted, over, under, near, far], hits.Select(hit => hit.Graphic.RectTransform));
    }

    [Fact]
    public void A_canvas_heeds_the_groups_and_canvases_that_come_above_it_later()
    {
        new SceneObject("Camera").Add<Camera>();
        var sign = WorldSign(5);
        var holder = new SceneObject("Holder");
        sign.SetParent(holder.Transform);
        var hits = new List<GraphicHit>();
        CanvasRays.Cast(new Vector2(645, 362), hits);
        Assert.Equal([sign], hits.Select(hit => hit.Graphic.RectTransform));

        // The sign itself is untouched between the casts, so an answer about its parents kept from
        // the first one would show as a wrong hit.
        holder.Add(new CanvasGroup { BlocksRays = false });
        CanvasRays.Cast(new Vector2(645, 362), hits);
        Assert.Empty(hits);

        // Hung inside a screen canvas, it is drawn as a part of that one.
        sign.SetParent(Root);
        var picture = Draw();
        Assert.Empty(picture.WorldInterface.Runs.ToArray());
        Assert.NotEmpty(picture.ScreenInterface.Runs.ToArray());
    }

    [Theory]
    [InlineData(ImageFill.Horizontal, false, 0.25f, 0, 0, 25, 100)]
    [InlineData(ImageFill.Vertical, true, 0.25f, 0, 75, 100, 25)]
    [InlineData(ImageFill.Radial, false, 0.25f, 50, 50, 50, 50)]
    [InlineData(ImageFill.Radial, true, 0.5f, 0, 0, 50, 100)]
    [InlineData(ImageFill.Radial, false, 0.875f, 0, 0, 100, 100)]
    public void A_fill_shows_its_share(ImageFill fill, bool reversed, float amount, int x, int y, int width, int height)
    {
        var image = Box(0, 0).Require<Image>();
        (image.Fill, image.FillReversed, image.FillAmount) = (fill, reversed, amount);

        var quads = Draw().ScreenInterface;

        // A radial fill starts at the top and goes clockwise unless reversed, so 0.25 takes the
        // upper right quarter. At 0.875 the bounds are those of a full image, and only the area of
        // 8750 tells them apart.
        Assert.Equal(new Rect(x, y, width, height), BoundsOf(quads));
        Assert.Equal(amount * 100 * 100, AreaOf(quads), tolerance: 1);
    }

    [Fact]
    public void Masks_cut_what_is_below_them_and_nothing_after_them()
    {
        // Outer covers 100 to 300 across and 100 to 150 up, inner 250 to 450 and 50 to 250, which
        // leaves 250 to 300 by 100 to 150. The turned image overhangs by 300 on each side, so it
        // fills that despite its angle.
        var outer = Root.AddRect("Outer").Place(Anchor.BottomLeft, new(100, 100), new(200, 50)).Add(new Mask());
        var inner = outer.AddRect("Inner").Place(Anchor.BottomLeft, new(150, -50), new(200, 200)).Add(new Mask());
        inner.AddRect("Turned").Stretch(-300).Add(new Image()).Transform.LocalEulerAngles = new(0, 0, 30);
        Assert.Equal(new Rect(250, 100, 50, 50), BoundsOf(Draw().ScreenInterface));

        Box(500, 500);
        Assert.Equal(50 * 50 + 100 * 100, AreaOf(Draw().ScreenInterface), tolerance: 1);
    }

    [Fact]
    public void Nothing_is_painted_for_what_cannot_be_seen()
    {
        // Painting throws, so images that are transparent, off the screen or behind the camera
        // must be dropped before their pictures are asked for.
        var sprite = Sprite.FromPixels(8, 8, () => throw new InvalidOperationException("It was painted."));
        Box(0, 0).Add(new CanvasGroup { Alpha = 0f }).Require<Image>().Sprite = sprite;
        Box(5000, 0).Require<Image>().Sprite = sprite;
        new SceneObject("Camera").Add<Camera>();
        WorldSign(-5).Require<Image>().Sprite = sprite;

        var picture = Draw();

        Assert.Equal(0, picture.ScreenInterface.Runs.Length + picture.WorldInterface.Runs.Length);
    }

    [Fact]
    public void Pictures_that_are_no_longer_shown_give_up_their_room_and_their_pixels()
    {
        Box(0, 0);
        var image = Box(0, 0, 700, 700).Require<Image>();
        var pages = new HashSet<Texture>();
        var framesWithoutNewPixels = 0;
        for (var i = 1; i <= 30; i++)
        {
            // The red byte is the frame's number, by which the pixels found below are known to be
            // this frame's.
            var color = Color.FromBytes((byte)i, 0, 0);
            image.Sprite = Sprite.Paint(700, 700, painter => painter.Fill(Shape.Box(0, 0, 700, 700), color));

            // Each frame paints a new picture; one that starts the pages afresh paints it where an old one was.
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var quads = Draw().ScreenInterface;
            // The picture takes 1,960,000 bytes at four a pixel; a frame that allocates less than
            // half of that must have painted into memory it already had.
            if (GC.GetAllocatedBytesForCurrentThread() - allocated < 700 * 700 * 4 / 2)
                framesWithoutNewPixels++;
            // The last quad is the large image. Its vertices 1 and 3 are opposite corners, so
            // their mean is its centre on the page.
            var (page, uv) = (quads.Runs[^1].Texture!, (quads.Vertices[^1].Uv + quads.Vertices[^3].Uv) / 2f);
            var (x, y) = ((int)(uv.X * page.Width), (int)(uv.Y * page.Height));
            // Patches laid later lie over earlier ones, so the last that covers the point is the
            // one shown.
            var patch = page.Patches.Last(patch => patch.Covers(x, y));
            Assert.Equal(i, patch.Picture.Pixels[((y - patch.Y) * patch.Picture.Width + x - patch.X) * 4]);
            pages.Add(page);
        }

        Assert.InRange(pages.Count, 1, 2);
        Assert.InRange(framesWithoutNewPixels, 3, 30);
    }

    [Fact]
    public void A_page_left_undrawn_or_made_for_another_screen_is_let_go()
    {
        var (kept, closed) = (Box(0, 0, 800, 800), Box(0, 0, 800, 800));
        (kept.Require<Image>().Sprite, closed.Require<Image>().Sprite) = (Square(800), Square(800));
        var picture = new DrawList();
        var (letGo, drawnFrom) = (new List<Texture>(), new HashSet<Texture>());
        void Run(int frames) => (letGo, drawnFrom) = RunPages(picture, frames);

        // Two pictures that fill a page each keep both pages for as long as they are shown.
        Run(400);
        // Two sides of 800 make 1600, more than a page's 1536, so the pictures cannot share one.
        Assert.Equal(2, drawnFrom.Count);
        Assert.Empty(letGo);
        var pages = drawnFrom.ToHashSet();

        closed.SceneObject.SetActive(false);
        // Run replaces both collections, so each assertion sees the latest run alone. An undrawn
        // page thus outlasts 200 frames and is gone by 400.
        Run(200);
        Assert.Empty(letGo);
        Run(200);
        Assert.Single(letGo);
        Assert.Single(drawnFrom);
        Assert.Subset(pages, drawnFrom.Concat(letGo).ToHashSet());

        // A larger screen has larger pages, and a smaller one smaller pages again.
        foreach (var (width, height, side) in new[] { (1920, 1080, 2304), (1280, 720, 1536) })
        {
            var before = drawnFrom.Single();
            Game.Resize(width, height);
            Run(10);
            Assert.Equal([before], letGo);
            Assert.Equal(side, drawnFrom.Single().Width);
        }
    }

    // A small picture painted after a large one goes onto a page of its own; once the large one is gone, the two small
    // ones still shown keep both pages in use, though one would hold them many times over.
    [Fact]
    public void Pictures_still_shown_over_several_pages_come_together_on_one_once_the_rest_is_gone()
    {
        var (first, large, last) = (Box(0, 0, 200, 200), Box(0, 0, 700, 1300), Box(0, 0, 300, 300));
        (first.Require<Image>().Sprite, large.Require<Image>().Sprite, last.Require<Image>().Sprite) =
            (Square(200), Rectangle(700, 1300), Square(300));
        var picture = new DrawList();
        var (letGo, drawnFrom) = (new List<Texture>(), new HashSet<Texture>());
        void Run(int frames) => (letGo, drawnFrom) = RunPages(picture, frames);

        Run(10);
        Assert.Equal(2, drawnFrom.Count);

        large.SceneObject.SetActive(false);
        Run(10);
        Assert.Equal(2, drawnFrom.Count);
        Run(700);
        Assert.Single(letGo);
        // The long run gathers pages from before and after the move, so a fresh short one is
        // needed to see what is drawn from now.
        Run(10);
        Assert.Single(drawnFrom);
    }

    // A picture as large as an advert's backdrop would most often need a page of its own, held whole by the renderer,
    // and would be painted again at each fresh start of the pages.
    [Fact]
    public void A_picture_that_would_take_a_third_of_a_page_has_a_texture_of_its_own_for_as_long_as_it_is_drawn()
    {
        Box(0, 0, 300, 300).Require<Image>().Sprite = Square(300);
        var backdrop = Box(0, 0, 1300, 1300);
        backdrop.Require<Image>().Sprite = Square(1300);
        var picture = new DrawList();
        var (letGo, drawnFrom) = (new List<Texture>(), new HashSet<Texture>());
        void Run(int frames) => (letGo, drawnFrom) = RunPages(picture, frames);

        // At the largest size that a picture is painted at, with the border a page would give it.
        Run(30);
        // A texture without patches is no atlas page. Its side is 1300 cut down to 1024, plus a
        // border pixel at either end.
        var own = Assert.Single(drawnFrom, texture => texture.Patches.Count == 0);
        Assert.Equal((1026, 1026), (own.Width, own.Height));
        Assert.Equal(1536, Assert.Single(drawnFrom, texture => texture != own).Width);
        // The first pixel belongs to the border, which must be opaque like the picture's edge and
        // not clear.
        Assert.Equal(new byte[] { 255, 255, 255, 255 }, own.Pixels[..4]);

        backdrop.SceneObject.SetActive(false);
        Run(5);
        Assert.Empty(letGo);
        Run(10);
        Assert.Equal([own], letGo);

        backdrop.SceneObject.SetActive(true);
        Run(2);
        Assert.Contains(drawnFrom, texture => texture.Width == 1026 && texture != own);
    }

    // Of a picture that is its own mirror image, such as an advert's rays, a quarter is painted, at a quarter of the
    // memory, and the four quads that show it give the pixels that the whole would have had.
    [Fact]
    public void A_mirrored_picture_is_painted_a_quarter_once_and_shown_whole()
    {
        // Straight edges between pixels, and a glow, which a painter makes the same on either side of the middle.
        var sprite = Sprite.PaintMirrored(1300, 1300, painter =>
        {
            painter.Fill(Shape.Box(0, 0, 1300, 1300), Brush.Radial(Color.White, Color.White.WithAlpha(0f)));
            // The boxes mirror each other: 1300 - 300 - 100.3 = 899.7 across and 1300 - 150 -
            // 180.6 = 969.4 down.
            foreach (var (x, y) in new[] { (100.3f, 180.6f), (899.7f, 180.6f), (100.3f, 969.4f), (899.7f, 969.4f) })
                painter.Fill(Shape.Box(x, y, 300, 150), Color.FromBytes(40, 160, 90));
        });
        Box(0, 0, 1300, 1300).Require<Image>().Sprite = sprite;

        var picture = Draw();
        var quads = picture.ScreenInterface;
        var run = Assert.Single(quads.Runs.ToArray());
        var quarter = run.Texture!;
        Assert.Equal((514, 514, 4), (quarter.Width, quarter.Height, run.QuadCount));
        Assert.Equal([quarter], picture.TexturesMade);
        Assert.Empty(Draw().TexturesMade);

        // Each pixel of the whole, found through the quad that covers its middle, in the quarter.
        var whole = sprite.ToTexture(1024, 1024);
        var corners = quads.Vertices.ToArray().Chunk(4).ToList();
        var largest = 0;
        for (var row = 0; row < 1024; row += 3)
        {
            for (var column = 0; column < 1024; column += 3)
            {
                // Rows count from the top and screen heights from the bottom, hence 1024 - row;
                // the factor turns picture pixels into canvas units.
                var point = new Vector2(column + 0.5f, 1024 - row - 0.5f) * (1300f / 1024f);
                // Single throws if no quad or more than one holds the point, so gaps and overlaps
                // between the quarters fail here.
                var quad = corners.Single(quad => Rect.Between(quad[0].Position.XY(), quad[2].Position.XY()).Contains(point));
                var across = (point - quad[0].Position.XY()) / (quad[2].Position.XY() - quad[0].Position.XY());
                // Going from corner 0 to corner 2 may run backwards in the texture, which is what
                // mirrors a quad.
                var uv = Vector2.Lerp(quad[0].Uv, quad[2].Uv, across);
                var (x, y) = ((int)(uv.X * quarter.Width), (int)(uv.Y * quarter.Height));
                for (var channel = 0; channel < 4; channel++)
                {
                    var shown = quarter.Pixels[(y * quarter.Width + x) * 4 + channel];
                    largest = Math.Max(largest, Math.Abs(shown - whole.Pixels[(row * 1024 + column) * 4 + channel]));
                }
            }
        }

        Assert.InRange(largest, 0, 1);
    }

    private static Sprite Square(int side) => Rectangle(side, side);

    private static Sprite Rectangle(int width, int height) =>
        Sprite.Paint(width, height, painter => painter.Fill(Shape.Box(0, 0, width, height), Color.White));

    /// <summary>Runs frames, and gives the atlas pages let go of over them and those the screen's interface drew from.</summary>
    private (List<Texture> LetGo, HashSet<Texture> DrawnFrom) RunPages(DrawList picture, int frames)
    {
        var (letGo, drawnFrom) = (new List<Texture>(), new HashSet<Texture>());
        for (var i = 0; i < frames; i++)
        {
            // Textures let go are told frame by frame, so they are gathered after each one.
            Game.Host.RunFrame(picture);
            letGo.AddRange(picture.TexturesLetGo);
            foreach (var run in picture.ScreenInterface.Runs)
                drawnFrom.Add(run.Texture!);
        }

        return (letGo, drawnFrom);
    }

    /// <summary>
    /// Hangs a sign straight ahead, or behind the camera for a negative distance. The scale of 0.01
    /// makes 100 canvas units one unit of the world.
    /// </summary>
    private static RectTransform WorldSign(float distance)
    {
        var sign = RectTransform.Create("Sign");
        (sign.Position, sign.LocalScale) = (new Vector3(0, 0, distance), new Vector3(0.01f));
        sign.Add(new Canvas { Mode = CanvasMode.World });
        return sign.Add(new Image()).RectTransform;
    }

    /// <summary>
    /// Rounding takes off small errors so that rectangles can be compared exactly. With no quads
    /// Aggregate throws.
    /// </summary>
    private static Rect BoundsOf(QuadBatch quads)
    {
        var points = quads.Vertices.ToArray().Select(vertex => Vector2.Round(vertex.Position.XY())).ToList();
        return Rect.Between(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
    }

    /// <summary>
    /// Half the cross product of the diagonals is a quad's area, also when two corners coincide and
    /// it is a triangle. Length drops the sign, so winding does not matter.
    /// </summary>
    private static float AreaOf(QuadBatch quads) => quads.Vertices.ToArray().Chunk(4)
        .Sum(quad => Vector3.Cross(quad[2].Position - quad[0].Position, quad[3].Position - quad[1].Position).Length() / 2f);

    /// <summary>
    /// Each call runs a whole frame, so it moves the game on as well as drawing it.
    /// </summary>
    private DrawList Draw()
    {
        var picture = new DrawList();
        Game.Host.RunFrame(picture);
        return picture;
    }
}
