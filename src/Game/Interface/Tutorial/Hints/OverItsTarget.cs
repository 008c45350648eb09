using Engine.UI;

namespace Game.Scripts.Tutorial;

/// <summary>Keeps the finger just above whichever canvas it hangs in, out of its masks, and facing the player.</summary>
public sealed class OverItsTarget(Canvas canvas, RectTransform hand) : Component
{
    private const float TapSeconds = 0.45f;

    // In a list, from above it would lie over the row before and whatever heads the list; from the right it lies on
    // the list's edge.
    protected override void OnStart()
    {
        var inList = SceneObject.GetInParents<ScrollView>() is not null;
        var (roll, from, to) = inList ? (80f, new Vector2(20f, -2f), new Vector2(48f, -7f)) : (160f, new(10f, 14f), new(20f, 42f));
        (hand.LocalEulerAngles, hand.AnchoredPosition) = (new Vector3(0f, 0f, roll), from);
        hand.TweenAnchoredPosition(to, TapSeconds).Eased(Ease.OutQuad).Endless(backAndForth: true);
    }

    protected override void OnLateFrame()
    {
        if (canvas.Root != canvas)
            canvas.SortingOrder = canvas.Root.SortingOrder + 1;
        if (canvas.IsInWorld && Camera.Main is { } camera)
            Transform.Rotation = camera.Transform.Rotation;
    }
}
