using Engine.UI;
using QOR.Audio;

namespace SkrimboGarden.Content.Templates;

/// <summary>Builds buttons that light up under the pointer, sink when pressed, turn grey when disabled, and click.</summary>
public static class Buttons
{
    // A tint can only darken, so a button rests a little dimmed in order to have something to light up with.
    private static readonly WidgetTints Tints =
        new(Normal: new(0.93f, 0.93f, 0.93f), Hovered: Color.White, Pressed: new(0.8f, 0.8f, 0.8f), Disabled: Color.White);

    extension(Component parent)
    {
        /// <summary>A button with words, after an icon if one is given. Its first child holds both.</summary>
        public Button AddButton(string name, Hue hue, string text, Sprite? icon = null, float width = 220f, float height = 64f)
        {
            var (button, content) = Blank(parent, name, hue.Button, Hue.Grey.Button, width, height);
            content.Add(new HorizontalLayout
            {
                Padding = new(height / 5f, 0f),
                Spacing = height / 9f,
                Alignment = Anchor.Center,
                ChildWidth = ChildSizing.Preferred,
                ChildHeight = ChildSizing.Preferred,
            });
            if (icon is not null)
                content.AddIcon(icon, height * 0.6f);
            content.AddOutlined(text, MathF.Round(height * 0.42f), hue);
            return button;
        }

        public Button AddIconButton(string name, Hue hue, Sprite icon, float size = 72f) =>
            WithIcon(Blank(parent, name, hue.Button, Hue.Grey.Button, size, size), icon, size * 0.66f);

        public Button AddRoundButton(string name, Hue hue, Sprite icon, float size = 64f) =>
            WithIcon(Blank(parent, name, hue.RoundButton, Hue.Grey.RoundButton, size, size), icon, size * 0.56f);
    }

    extension(Button button)
    {
        public Text Label => button.SceneObject.GetInChildren<Text>(includeInactive: true)
            ?? throw new InvalidOperationException($"{button} has no words.");

        /// <summary>Makes the button's words follow the language.</summary>
        public Button Keyed(string key)
        {
            button.Label.Keyed(key);
            return button;
        }
    }

    /// <summary>Makes a card, slot or any other surface answer the pointer as a button does.</summary>
    public static Button AsButton(this Image face)
    {
        face.IsRayTarget = true;
        face.SceneObject.Add<ButtonClickSound>();
        return face.SceneObject.Add(new Button { PressedScale = 0.94f });
    }

    private static (Button Button, RectTransform Content) Blank(
        Component parent, string name, Sprite skin, Sprite disabledSkin, float width, float height)
    {
        var face = parent.AddSkin(name, skin).At(Anchor.Center, 0, 0, width, height).Sized(width, height);
        face.BorderScale = MathF.Min(1.25f, height / skin.Size.Y);
        var button = face.AsButton();
        button.Tints = Tints;

        var content = face.AddRect("Content").Inset(bottom: Hue.Lip * face.BorderScale * 0.8f);
        face.SceneObject.Add(new DisabledLook { Face = face, Skin = disabledSkin, Content = content, Outline = Hue.Grey.Edge });
        return (button, content);
    }

    private static Button WithIcon((Button Button, RectTransform Content) blank, Sprite icon, float size)
    {
        blank.Content.AddIcon(icon, size);
        return blank.Button;
    }
}
