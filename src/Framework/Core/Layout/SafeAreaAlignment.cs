using static QOR.Alignment;

namespace QOR;

/// <summary>Pins a world object to a place in the part of the view that no notch covers.</summary>
public sealed class SafeAreaAlignment : AlignmentBase
{
    /// <summary>False measures against the whole view.</summary>
    public bool RelativeSafeArea { get; init; } = true;

    public static Vector3 CalculatePosition(
        Vector3 current,
        Camera camera,
        hAlignment horizontal,
        vAlignment vertical,
        float xOffset,
        float yOffset,
        bool relativeSafeArea)
    {
        var area = relativeSafeArea
            ? Rect.Between(InWorld(Screen.SafeArea.Min), InWorld(Screen.SafeArea.Max))
            : GetScreen.View(camera);
        return Place(current, area, horizontal, vertical, new Vector2(xOffset, yOffset));

        Vector2 InWorld(Vector2 pixel) => camera.ScreenToWorld(new Vector3(pixel, 0f)).XY();
    }

    public override void SetAlignment() =>
        Transform.Position =
            CalculatePosition(Transform.Position, GetScreen.Camera, HAlign, VAlign, XOffset, YOffset, RelativeSafeArea);
}
