using Engine.UI;
using QOR.Audio;

namespace SkrimboGarden.Content.Templates;

/// <summary>Builds bars, sliders, toggles, lists and the stick.</summary>
public static class Controls
{
    private const float ScrollBarRoom = 22f;

    extension(Component parent)
    {
        /// <summary>A progress bar: place the trough, and set the fill's <see cref="Image.FillAmount"/>.</summary>
        public (RectTransform Trough, Image Fill) AddBar(string name, Hue hue, float width = 300f, float height = 30f)
        {
            var trough = parent.AddSkin(name, Skins.Trough).At(Anchor.Center, 0, 0, width, height).Sized(width, height);
            var fill = trough.AddSkin("Fill", hue.Bar);
            fill.RectTransform.Stretch(height / 10f);
            fill.Fill = ImageFill.Horizontal;
            return (trough.RectTransform, fill);
        }

        /// <summary>A progress bar for code that drives a slider.</summary>
        public Slider AddGauge(string name, Hue hue, float width = 300f, float height = 30f)
        {
            var (trough, fill) = parent.AddBar(name, hue, width, height);
            var track = trough.AddRect("Track").Stretch(height / 10f);
            fill.Transform.SetParent(track);
            return trough.Add(new Slider { Fill = fill.Inset().RectTransform, Interactable = false, Tints = WidgetTints.None });
        }

        public Slider AddSlider(string name, Hue hue, float width = 320f, float min = 0f, float max = 1f)
        {
            var area = parent.AddSkin(name, null, catchesPointer: true).At(Anchor.Center, 0, 0, width, 48).Sized(width, 48);
            area.Color = Color.Clear;
            area.AddSkin("Trough", Skins.Trough).Inset(4, 11, 4, 11);
            var track = area.AddRect("Track").Inset(20, 14, 20, 14);
            var fill = track.AddRect("Fill").Stretch();
            fill.AddSkin("Bar", hue.Bar).Inset(left: -13);
            var knob = track.AddRect("Knob").Place(Anchor.Center, Vector2.Zero, Skins.Knob.Size)
                .Add(new Image { Sprite = Skins.Knob });
            return area.SceneObject.Add(
                new Slider { Fill = fill, Handle = knob.RectTransform, TargetGraphic = knob, Min = min, Max = max });
        }

        /// <summary>A card that takes on a hue while it is the chosen one of its group. Add its icon or words to it.</summary>
        public Toggle AddTab(string name, Hue hue, ToggleGroup? group, float width = 150f, float height = 60f)
        {
            var card = parent.AddSkin(name, Skins.Card).At(Anchor.Center, 0, 0, width, height).Sized(width, height);
            var toggle = AsToggle(card, card.AddSkin("On", hue.Button));
            toggle.Group = group;
            return toggle;
        }

        /// <summary>A sunken area that scrolls a column of rows. Add them to its content, each with a height.</summary>
        public ScrollView AddList(string name, float spacing = 10f) =>
            Scroller(parent, name, new VerticalLayout { Spacing = spacing, ChildHeight = ChildSizing.Preferred });

        /// <summary>A sunken area that scrolls as many columns of cells as it has room for.</summary>
        public ScrollView AddGrid(string name, Vector2 cellSize, float spacing = 10f) =>
            Scroller(parent, name, new GridLayout { CellSize = cellSize, Spacing = new(spacing), Alignment = Anchor.Top });

        public Joystick AddStick(string name, float size = 200f)
        {
            var pad = parent.AddSkin(name, Skins.Pill, catchesPointer: true).At(Anchor.Center, 0, 0, size, size);
            (pad.BorderScale, pad.Alpha) = (size / Skins.Pill.Size.X, 0.6f);
            return pad.SceneObject.Add(new Joystick { Handle = pad.AddIcon(Skins.Knob, size * 0.42f).RectTransform });
        }
    }

    private static Toggle AsToggle(Image face, Image mark)
    {
        face.IsRayTarget = true;
        face.SceneObject.Add<ButtonClickSound>();
        return face.SceneObject.Add(new Toggle { Mark = mark.SceneObject, PressedScale = 0.95f });
    }

    private static ScrollView Scroller(Component parent, string name, LayoutGroup layout)
    {
        var well = parent.AddSkin(name, Skins.Well, catchesPointer: true);
        var viewport = well.AddRect("Viewport").Inset(bottom: 2, top: 4).Add(new Mask());
        var content = viewport.AddRect("Content").Cover(Anchor.TopLeft, Anchor.TopRight);
        content.Pivot = Anchor.Top;
        content.Add(layout).Padding = new Padding(Left: 12, Right: ScrollBarRoom + 2, Top: 8, Bottom: 10);
        content.Add(new SizeFitter { FitsHeight = true });

        var track = well.AddRect("Scroll bar").Cover(Anchor.BottomRight, Anchor.TopRight);
        track.SetOffsets(new Vector2(-ScrollBarRoom, 14), new Vector2(0, -16));
        track.Add(new Image { Color = Color.Clear });
        var handle = track.AddRect("Handle").Stretch();
        var grip = handle.AddSkin("Grip", Skins.Rounded, catchesPointer: true).Inset(left: 5, right: 7);
        grip.Color = Hue.Wood.Main;
        var bar = track.Add(new ScrollBar { Handle = handle, TargetGraphic = grip });
        return well.SceneObject.Add(new ScrollView { Content = content, Bar = bar });
    }
}
