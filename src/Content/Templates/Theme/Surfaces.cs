using Engine.UI;

namespace SkrimboGarden.Content.Templates;

/// <summary>Builds canvases, pictures and the rows and columns that hold them.</summary>
public static class Surfaces
{
    /// <summary>
    /// A world canvas has this many units to one of the world's, so that it is laid out with the screen's numbers.
    /// </summary>
    public const float UnitsPerWorldUnit = 100f;

    /// <summary>
    /// A root canvas that is at least 1280 by 720 units, and larger along the side that the screen has to spare.
    /// </summary>
    public static RectTransform ScreenCanvas(string name, int order = 0) =>
        RectTransform.Create(name)
            .Add(new Canvas { SortingOrder = order, Scaler = CanvasScaler.Expand(1280, 720) })
            .RectTransform;

    /// <summary>
    /// A root canvas in the world, for a template of its own. Whatever stands in front of it hides it, so that no label
    /// or button is drawn over the gardener.
    /// </summary>
    public static RectTransform WorldCanvas(string name, float width, float height)
    {
        var rect = RectTransform.Create(name);
        (rect.Size, rect.LocalScale) = (new Vector2(width, height), new Vector3(1f / UnitsPerWorldUnit));
        return rect.Add(new Canvas { Mode = CanvasMode.World, CanBeCovered = true }).RectTransform;
    }

    public static RectTransform AddWorldCanvas(
        this SceneObject parent, string name, float width, float height, Vector3 position = default)
    {
        var rect = WorldCanvas(name, width, height);
        rect.SetParent(parent.Transform, keepWorldPose: false);
        rect.LocalPosition = position;
        return rect;
    }

    extension(Component parent)
    {
        /// <summary>A surface that fills its parent until it is placed. It catches the pointer only if asked to.</summary>
        public Image AddSkin(string name, Sprite? skin, bool catchesPointer = false) =>
            parent.AddRect(name).Stretch().Add(new Image { Sprite = skin, IsRayTarget = catchesPointer });

        /// <summary>The part of a world canvas that its label moves about.</summary>
        public RectTransform AddLabelContent(float largestAt = 10f)
        {
            var content = parent.AddRect("Content");
            content.SceneObject.Add(new GrowsNoLarger { LargestAt = largestAt });
            return content;
        }

        /// <summary>A square picture in the middle of its parent, which lets the pointer through.</summary>
        public Image AddIcon(Sprite? icon, float size) => parent.AddRect("Icon")
            .Add(new Image { Sprite = icon, PreserveAspect = true, IsRayTarget = false })
            .At(Anchor.Center, 0, 0, size, size)
            .Sized(size, size);

        /// <summary>Fills its parent, and gathers its children side by side in the middle at the widths they prefer.</summary>
        public HorizontalLayout AddRow(string name, float spacing = 12f) => parent.AddRect(name).Stretch()
            .Add(new HorizontalLayout
            {
                Spacing = spacing,
                Alignment = Anchor.Center,
                ChildWidth = ChildSizing.Preferred,
                ChildHeight = ChildSizing.Preferred,
            });

        /// <summary>A dark capsule with an icon over its left end, and the label that shows the amount.</summary>
        public (RectTransform Pill, Text Amount) AddCounter(string name, Sprite icon, float width = 210f, float height = 52f)
        {
            var pill = parent.AddSkin(name, Skins.Pill).At(Anchor.Center, 0, 0, width, height);
            pill.AddIcon(icon, height * 1.25f).At(Anchor.Left, -height * 0.2f);
            var amount = pill.AddOutlined("0", height * 0.6f).Named("Amount").Inset(left: height * 1.1f, right: height / 3f);
            return (pill.RectTransform, amount);
        }

        public Image AddKeyCap(string key, float height = 34f)
        {
            var width = height * MathF.Max(1f, 0.5f + key.Length * 0.3f);
            var cap = parent.AddSkin("Key", Skins.KeyCap).At(Anchor.Center, 0, 0, width, height).Sized(width, height);
            cap.BorderScale = height / Skins.KeyCap.Size.Y;
            cap.AddHeading(key, height * 0.54f).Inset(3, height * 0.14f, 3, 0);
            return cap;
        }
    }
}
