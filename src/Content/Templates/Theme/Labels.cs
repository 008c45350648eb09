using Engine.UI;
using QOR;

namespace SkrimboGarden.Content.Templates;

/// <summary>
/// The three styles of text. A label fills its parent until it is placed, is centred, and shrinks when its words (a
/// longer translation, say) have no room.
/// </summary>
public static class Labels
{
    private const float SmallestShare = 0.5f;

    extension(Component parent)
    {
        /// <summary>Running text on cream. It wraps.</summary>
        public Text AddBody(string text, float size = 24f) => parent.AddRect("Text").Stretch().Add(new Text
        {
            Value = text,
            FontSize = size,
            BestFit = true,
            MinFontSize = size * SmallestShare,
            MaxFontSize = size,
            Alignment = Anchor.Center,
            Color = Inks.Text,
        });

        /// <summary>One heavy line on cream.</summary>
        public Text AddHeading(string text, float size = 28f)
        {
            var label = parent.AddBody(text, size);
            (label.IsBold, label.Wraps) = (true, false);
            return label;
        }

        /// <summary>One thick white line, for over the world or over the hue that is given.</summary>
        public Text AddOutlined(string text, float size = 28f, Hue? on = null)
        {
            var label = parent.AddHeading(text, size).Colored(Color.White);
            (label.OutlineColor, label.OutlineWidth, label.OutlineDrop) = (on?.Edge ?? Inks.Outline, 0.2f, 0.06f);
            return label;
        }
    }

    extension(Text label)
    {
        /// <summary>Makes the label follow the language. What it shows now stands in for a missing key.</summary>
        public Text Keyed(string key)
        {
            label.SceneObject.Add(new LanguageTextKey { TextKey = key });
            return label;
        }

        public Text Aligned(Vector2 alignment)
        {
            label.Alignment = alignment;
            return label;
        }

        public Text Colored(Color color)
        {
            label.Color = color;
            return label;
        }
    }
}
