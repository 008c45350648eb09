using Engine.UI;

namespace Game.Scripts.Tutorial;

/// <summary>
/// Keeps the finger just beyond the edge of whatever it hangs on, so that it never hides the words it points at; out of
/// its masks, facing the player, and no smaller on the screen from afar than from a few steps away.
/// </summary>
public sealed class OverItsTarget(Canvas canvas, RectTransform hand) : Component
{
    private const float TapSeconds = 0.45f;

    // How far the fingertip comes onto the edge, and how far it lifts off it.
    private const float Touch = 6f;
    private const float Lift = 26f;

    /// <summary>Any further from the camera than this, the finger in the world keeps the size it has here.</summary>
    public const float FullSizeWithin = 10f;

    // In a list, from above it would lie over the row before and whatever heads the list; from the right it lies on
    // the list's edge. Either way it touches its target's edge and not the middle, where a price or a prompt stands.
    protected override void OnStart()
    {
        var inList = SceneObject.GetInParents<ScrollView>() is not null;
        var edge = Transform.Parent is RectTransform target ? target.Size * (Vector2.One - target.Pivot) : Vector2.Zero;
        var (roll, from, to) = inList
            ? (80f, new Vector2(edge.X - Touch, -2f), new Vector2(edge.X + Lift, -7f))
            : (160f, new Vector2(10f, edge.Y - Touch), new Vector2(20f, edge.Y + Lift));
        (hand.LocalEulerAngles, hand.AnchoredPosition) = (new Vector3(0f, 0f, roll), from);
        hand.TweenAnchoredPosition(to, TapSeconds).Eased(Ease.OutQuad).Endless(backAndForth: true);
    }

    protected override void OnLateFrame()
    {
        if (canvas.Root != canvas)
            canvas.SortingOrder = canvas.Root.SortingOrder + 1;
        if (!canvas.IsInWorld || Camera.Main?.Transform is not { } camera)
            return;

        Transform.Rotation = camera.Rotation;
        var depth = Vector3.Dot(Transform.Position - camera.Position, camera.Forward);
        hand.LocalScale = new Vector3(Math.Max(1f, depth / FullSizeWithin));
    }
}
