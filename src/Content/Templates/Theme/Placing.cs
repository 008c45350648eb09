using Engine.UI;

namespace SkrimboGarden.Content.Templates;

/// <summary>Places whatever a builder has just made, and hands it on, so that a piece of interface is one line.</summary>
public static class Placing
{
    extension<T>(T part) where T : Component
    {
        /// <summary>Pins it to a place in its parent, which is also its pivot. It keeps its size.</summary>
        public T At(Vector2 anchor, float x = 0f, float y = 0f) =>
            part.At(anchor, x, y, RectOf(part).Size.X, RectOf(part).Size.Y);

        public T At(Vector2 anchor, float x, float y, float width, float height)
        {
            RectOf(part).Place(anchor, new Vector2(x, y), new Vector2(width, height));
            return part;
        }

        /// <summary>Moves its pivot to its middle and leaves it in place, so that a press shrinks it evenly.</summary>
        public T Centered()
        {
            var rect = RectOf(part);
            rect.AnchoredPosition += (Anchor.Center - rect.Pivot) * rect.Size;
            rect.Pivot = Anchor.Center;
            return part;
        }

        /// <summary>Fills the parent, less the margins.</summary>
        public T Inset(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
        {
            RectOf(part).Stretch(left, bottom, right, top);
            return part;
        }

        /// <summary>Gives it a size that a row, column or list keeps to. What is left out is theirs to decide.</summary>
        public T Sized(float? width = null, float? height = null)
        {
            var element = part.SceneObject.GetOrAdd<LayoutElement>();
            (element.MinWidth, element.PreferredWidth) = (width, width);
            (element.MinHeight, element.PreferredHeight) = (height, height);
            return part;
        }

        public T Named(string name)
        {
            part.SceneObject.Name = name;
            return part;
        }

        public T Hidden()
        {
            part.SceneObject.SetActive(false);
            return part;
        }
    }

    private static RectTransform RectOf(Component part) => (RectTransform)part.Transform;
}
