namespace QOR;

/// <summary>Pins a world object to a place in an orthographic camera's view, whatever the screen's shape.</summary>
public class Alignment : AlignmentBase
{
    public enum vAlignment
    {
        none,
        top,
        center,
        bottom,
        centerRelative,
    }

    public enum hAlignment
    {
        none,
        left,
        center,
        right,
        centerRelative,
    }

    /// <summary>Uses the relative mode on both axes, whatever their alignments say.</summary>
    public bool Relative { get; init; }

    public static Vector3 CalculatePosition(
        Vector3 current, Camera camera, hAlignment horizontal, vAlignment vertical, float xOffset, float yOffset) =>
        Place(current, GetScreen.View(camera), horizontal, vertical, new Vector2(xOffset, yOffset));

    public override void SetAlignment()
    {
        var (horizontal, vertical) = Relative ? (hAlignment.centerRelative, vAlignment.centerRelative) : (HAlign, VAlign);
        Transform.Position = CalculatePosition(Transform.Position, GetScreen.Camera, horizontal, vertical, XOffset, YOffset);
    }

    /// <summary>Takes the object's present place in the view as the one to keep on every screen.</summary>
    public void GetRelativePosition()
    {
        (HAlign, VAlign) = (hAlignment.centerRelative, vAlignment.centerRelative);
        var offset = CalculateOffsetForPosition(Transform.Position, GetScreen.Camera, HAlign, VAlign);
        (XOffset, YOffset) = (offset.X, offset.Y);
    }
}
