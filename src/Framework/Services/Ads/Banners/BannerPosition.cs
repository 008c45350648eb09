/*
 * Names the places a banner can take and turns each into a screen anchor; Undefined stands for no
 * choice.
 */
using Engine.UI;

namespace QOR;

/// <summary>
/// The order matters: BannerListener compares with BottomRight to tell the top and bottom places
/// from the rest, so new members must respect that boundary.
/// </summary>
public enum BannerPosition
{
    TopCenter,
    TopLeft,
    TopRight,
    BottomCenter,
    BottomLeft,
    BottomRight,
    MiddleCenter,
    MiddleLeft,
    MiddleRight,
    Undefined,
}

internal static class BannerPositions
{
    public static Vector2 ToAnchor(this BannerPosition position) => position switch
    {
        BannerPosition.TopCenter => Anchor.Top,
        BannerPosition.TopLeft => Anchor.TopLeft,
        BannerPosition.TopRight => Anchor.TopRight,
        BannerPosition.BottomLeft => Anchor.BottomLeft,
        BannerPosition.BottomRight => Anchor.BottomRight,
        BannerPosition.MiddleCenter => Anchor.Center,
        BannerPosition.MiddleLeft => Anchor.Left,
        BannerPosition.MiddleRight => Anchor.Right,
        _ => Anchor.Bottom,
    };
}
