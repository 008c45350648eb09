namespace Engine.UI;

/// <summary>Short ways to make and place rectangles.</summary>
public static class RectBuilding
{
    extension(RectTransform rect)
    {
        /// <summary>Makes a root object on the interface layer.</summary>
        public static RectTransform Create(string name) =>
            (RectTransform)new SceneObject(name, new RectTransform()) { Layer = Layer.UI }.Transform;

        /// <summary>Adds a component to the rectangle's object.</summary>
        public T Add<T>(T component) where T : Component => rect.SceneObject.Add(component);

        /// <summary>Fills the parent, less a margin all round.</summary>
        public RectTransform Stretch(float margin = 0f) => rect.Stretch(margin, margin, margin, margin);

        public RectTransform Stretch(float left, float bottom, float right, float top)
        {
            (rect.AnchorMin, rect.AnchorMax) = (Vector2.Zero, Vector2.One);
            rect.SetOffsets(new Vector2(left, bottom), new Vector2(-right, -top));
            return rect;
        }

        /// <summary>Fills the part of the parent between two fractions of it.</summary>
        public RectTransform Cover(Vector2 anchorMin, Vector2 anchorMax)
        {
            (rect.AnchorMin, rect.AnchorMax) = (anchorMin, anchorMax);
            rect.SetOffsets(Vector2.Zero, Vector2.Zero);
            return rect;
        }

        /// <summary>
        /// Pins the rectangle to one point of the parent. Unless a pivot is given, the anchor is the pivot too.
        /// </summary>
        public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
        {
            (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (anchor, anchor, pivot ?? anchor);
            (rect.AnchoredPosition, rect.SizeDelta) = (position, size);
            return rect;
        }
    }

    /// <summary>Makes a last child, 100 units square, in the middle of this component's object.</summary>
    public static RectTransform AddRect(this Component parent, string name) => parent.SceneObject.AddRect(name);

    /// <inheritdoc cref="AddRect(Component, string)"/>
    public static RectTransform AddRect(this SceneObject parent, string name) =>
        (RectTransform)parent.AddChild(name, new RectTransform()).Transform;
}
