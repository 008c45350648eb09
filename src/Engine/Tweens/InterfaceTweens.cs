/*
 * Hands Tween.Towards a getter, a setter and a blend for one property of a part. The returned
 * tween is already listed with the runner and needs no start call.
 */
namespace Engine.UI;

/// <summary>Tweens of interface parts, each bound to its part and starting from its value when its turn comes.</summary>
public static class InterfaceTweens
{
    public static Tween TweenAlpha(this CanvasGroup group, float to, float seconds) =>
        Tween.Towards(() => group.Alpha, to, seconds, value => group.Alpha = value, float.Lerp).BoundTo(group);

    public static Tween TweenAlpha(this Graphic graphic, float to, float seconds) =>
        Tween.Towards(() => graphic.Alpha, to, seconds, value => graphic.Alpha = value, float.Lerp).BoundTo(graphic);

    public static Tween TweenColor(this Graphic graphic, Color to, float seconds) =>
        Tween.Towards(() => graphic.Color, to, seconds, value => graphic.Color = value, Color.Lerp).BoundTo(graphic);

    /// <summary>
    /// Eases out unless Eased says otherwise: half the time covers 0.5 * (2 - 0.5) = 0.75 of the
    /// way.
    /// </summary>
    public static Tween TweenAnchoredPosition(this RectTransform rect, Vector2 to, float seconds) =>
        Tween.Towards(() => rect.AnchoredPosition, to, seconds, value => rect.AnchoredPosition = value, Vector2.Lerp)
            .BoundTo(rect);
}
