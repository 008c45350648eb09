/*
 * Paints the cover for scene changes from vector shapes and registers it as a template under the
 * path that ServiceFade names. Build lays out the sky, a radial fill and a Loading group, whose
 * landscape, title and bar come from one method each, and returns the ServiceFade component it
 * puts on the root. The sprites are static, so covers built from the template share them.
 */
using Engine.UI;
using QOR;

namespace SkrimboGarden.Content;

/// <summary>The cover of scene transitions: a morning sky, and while a scene loads a seedling, the title and a bar.</summary>
internal static class FadeScreen
{
    /// <summary>
    /// Shared by the cover's image, its radial fill and the camera of InitScene, so a change here
    /// keeps the three alike.
    /// </summary>
    public static readonly Color Sky = Color.Hex(0x8FD3F4);

    /// <summary>
    /// Static fields are initialised in the order written, so these colours must stay above the
    /// sprites whose painters read them.
    /// </summary>
    private static readonly Color Cream = Color.Hex(0xFFF8E7);
    private static readonly Color Lime = Color.Hex(0xA5E05A);
    private static readonly Color Leaf = Color.Hex(0x5DB843);
    private static readonly Color Forest = Color.Hex(0x2F7238);

    private static readonly Sprite Hills = Sprite.Paint(640, 150, painter => painter
        .Fill(Shape.Path("M0 52 Q90 -6 210 44 T440 40 T640 30 V150 H0 Z"), Brush.Vertical(Color.Hex(0xB5E6A0), Lime))
        .Fill(Shape.Path("M0 84 Q150 44 320 62 T640 72 V150 H0 Z"), Brush.Vertical(Color.Hex(0x86D054), Leaf)));

    /// <summary>
    /// The box and circles are joined into one shape before the fill, so the see-through white does
    /// not double where they overlap.
    /// </summary>
    private static readonly Sprite Cloud = Sprite.Paint(200, 90, painter => painter.Fill(
        Shape.Box(2, 44, 196, 44, 22) + Shape.Circle(70, 46, 32) + Shape.Circle(118, 42, 40), Color.White.WithAlpha(0.85f)));

    private static readonly Sprite Seedling = Sprite.Paint(170, 150, PaintSeedling);

    /// <summary>
    /// The 20 wide borders keep the round ends from stretching; just the 8 between them (48 - 2 *
    /// 20) grows with the bar.
    /// </summary>
    private static readonly Sprite Trough = Sprite.Paint(48, 40, painter => painter
        .Fill(Shape.Box(0, 0, 48, 40, 20), Cream)
        .Fill(Shape.Box(5, 5, 38, 30, 15), Color.Hex(0x7A5233)), new SpriteBorder(20, 0, 20, 0));

    /// <summary>
    /// The highlight runs from 8 to 24, so its rounded tips lie inside the 12 wide borders and keep
    /// their form at any width.
    /// </summary>
    private static readonly Sprite Growth = Sprite.Paint(32, 24, painter => painter
        .Fill(Shape.Box(0, 0, 32, 24, 12), Brush.Vertical(Lime, Leaf))
        .Fill(Shape.Box(8, 4, 16, 5, 2.5f), Color.White.WithAlpha(0.45f)), new SpriteBorder(12, 0, 12, 0));

    public static void Register(ResourceCatalog catalog) =>
        catalog.Add(ServiceFade.prefab_path, new Template<ServiceFade>(Build));

    private static ServiceFade Build()
    {
        var cover = RectTransform.Create("FadeScreen").Stretch();
        // Starts the cover invisible, so that a new one does not flash over the scene.
        cover.Add(new CanvasGroup { Alpha = 0f });
        cover.Add(new Image { Color = Sky });
        cover.AddRect("Fill").Stretch().Add(new Image { Color = Sky, Fill = ImageFill.Radial });

        var loading = cover.AddRect("Loading").Stretch();
        AddLandscape(loading);
        AddTitle(loading);
        AddBar(loading);
        return cover.Add(new ServiceFade());
    }

    private static void AddLandscape(RectTransform parent)
    {
        parent.AddRect("Hills").Cover(Anchor.BottomLeft, new Vector2(1f, 0.4f)).Add(new Image { Sprite = Hills });
        AddCloud(0.14f, 0.78f, scale: 1.1f);
        AddCloud(0.3f, 0.92f, scale: 0.55f);
        AddCloud(0.76f, 0.86f, scale: 0.8f);
        AddCloud(0.92f, 0.64f, scale: 0.6f);

        void AddCloud(float x, float y, float scale) => parent.AddRect("Cloud")
            .Place(new Vector2(x, y), Vector2.Zero, Cloud.Size * scale, Anchor.Center)
            .Add(new Image { Sprite = Cloud });
    }

    private static void AddTitle(RectTransform parent)
    {
        // The seedling is 150 high around 165 and so reaches down to 90, just where the title, 130
        // high around 25, ends. Moving or resizing one means moving the other.
        parent.AddRect("Seedling").Place(Anchor.Center, new Vector2(0, 165), Seedling.Size).Add(new Image { Sprite = Seedling });
        parent.AddRect("Title").Place(Anchor.Center, new Vector2(0, 25), new Vector2(1000, 130))
            .Add(Label(size: 96)).Value = Application.ProductName;
    }

    private static void AddBar(RectTransform parent)
    {
        // The sizes hang together: 520 by 40, less the track's insets, leaves 480 by 24, and 24 is
        // the height of the Growth sprite. With its overhang of 12 a side the full growth is 504
        // wide, 8 short of the trough at either end, as it is above and below.
        var bar = parent.AddRect("Bar").Place(new Vector2(0.5f, 0.14f), Vector2.Zero, new Vector2(520, 40), Anchor.Center);
        bar.Add(new Image { Sprite = Trough });

        // The growth overhangs its track by its two round ends, so that at no progress it is a seed and not a sliver.
        var growth = bar.AddRect("Track").Stretch(20, 8, 20, 8).AddRect("Growth").Stretch(-12, 0, -12, 0);
        growth.Add(new Image { Sprite = Growth });
        growth.Add(new LoadingProgressRect());

        var percent = bar.AddRect("Percent").Place(Anchor.Bottom, new Vector2(0, -6), new Vector2(200, 34), Anchor.Top);
        percent.Add(Label(size: 22));
        percent.Add(new LoadingPercent());
    }

    private static Text Label(float size) => new()
    {
        FontSize = size,
        IsBold = true,
        Wraps = false,
        Alignment = Anchor.Center,
        Color = Cream,
        OutlineColor = Forest,
        OutlineWidth = 0.2f,
        OutlineDrop = 0.05f,
    };

    /// <summary>
    /// The order matters: the dark silhouette, grown by 7, goes down first and stays visible as an
    /// outline, and the soil goes on last to hide the foot of the stem. The outline reaches from 7
    /// to 165 across and down to 147, so larger shapes need a larger canvas than 170 by 150.
    /// </summary>
    private static void PaintSeedling(Painter painter)
    {
        var stem = Shape.Path("M85 128 Q80 96 88 68").Stroked(11);
        var leaves = Shape.Path("M86 76 Q78 12 158 12 Q162 80 86 76 Z") + Shape.Path("M84 92 Q86 40 14 42 Q14 98 84 92 Z");
        var soil = Shape.Path("M40 140 Q46 114 85 114 Q124 114 130 140 Z");
        painter
            .Fill((stem + leaves + soil).Grown(7), Forest)
            .Fill(stem + leaves, Brush.Vertical(Lime, Leaf))
            .Stroke(Shape.Path("M92 70 Q112 42 138 30 M78 86 Q58 64 34 58"), Forest.WithAlpha(0.4f), 4)
            .Fill(soil, Brush.Vertical(Color.Hex(0xB07C4F), Color.Hex(0x7A5233)));
    }
}
