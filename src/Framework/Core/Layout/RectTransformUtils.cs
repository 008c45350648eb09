using Engine.UI;

namespace QOR;

public static class RectTransformUtils
{
    /// <summary>Moves the pivot to the centre and leaves the rectangle where it is.</summary>
    public static void CenterPivot(this RectTransform rect)
    {
        var shift = MultiplyV2(Anchor.Center - rect.Pivot, rect.SizeDelta, rect.LocalScale.XY());
        rect.Pivot = Anchor.Center;
        rect.AnchoredPosition += shift;
    }

    public static Vector2 MultiplyV2(params Vector2[] factors) => factors.Aggregate(Vector2.One, Vector2.Multiply);
}
