/*
 * Lets layout code read or change a vector, or a rectangle's anchors and size, along one axis
 * while the other keeps its value.
 */
namespace Engine.UI;

public enum Axis
{
    /// <summary>
    /// The values index vector components: 0 must stay X and 1 must stay Y.
    /// </summary>
    Horizontal,
    Vertical,
}

/// <summary>Lets one piece of code serve both axes.</summary>
internal static class Axes
{
    public static float On(this Vector2 vector, Axis axis) => vector[(int)axis];

    public static Vector2 With(this Vector2 vector, Axis axis, float value) => vector.WithElement((int)axis, value);

    public static void AnchorAlong(this RectTransform rect, Axis axis, float min, float max)
    {
        rect.AnchorMin = rect.AnchorMin.With(axis, min);
        rect.AnchorMax = rect.AnchorMax.With(axis, max);
    }

    public static void ResizeAlong(this RectTransform rect, Axis axis, float size)
    {
        // Only the difference is added: going from 100 to 130 raises SizeDelta by 30.
        var growth = size - rect.Rect.Size.On(axis);
        if (MathF.Abs(growth) > 1e-3f)
            rect.SizeDelta += Vector2.Zero.With(axis, growth);
    }
}
