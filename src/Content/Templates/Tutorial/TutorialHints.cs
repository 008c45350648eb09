using Engine.UI;
using Game.Scripts.Tutorial;

namespace SkrimboGarden.Content.Templates;

/// <summary>The arrows that run to where the player should go, and the finger that taps what they should press.</summary>
internal static class TutorialHints
{
    private const float FingerSize = 92f;
    private const float TapSeconds = 0.45f;

    public static void Register(ResourceCatalog catalog) => catalog
        .Add(GameAssetPath.TutorialPath, new Template<TransformPathDrawer>(Path))
        .Add(GameAssetPath.TutorialFinger, new Template(Finger));

    private static TransformPathDrawer Path()
    {
        var root = new SceneObject("PathDrawer");
        return root.Add(new TransformPathDrawer
        {
            LineRenderer = root.Add(new WorldLine { Look = EffectLook.Arrow, LiesFlat = true, ScrollSpeed = 2f }),
            LineWidth = 0.9f,
        });
    }

    // It comes from above: the hotbar leaves no room below, and so the words on a button stay readable.
    private static SceneObject Finger()
    {
        var root = RectTransform.Create("FingerClick");
        var hand = root.AddIcon(Icons.Finger, FingerSize).RectTransform;
        hand.Pivot = Icons.FingerTip;
        root.SceneObject.Add(new OverItsTarget(root.Add(new Canvas { Mode = CanvasMode.World, OverrideSorting = true }), hand));
        return root.SceneObject;
    }

    /// <summary>Keeps the finger just above whichever canvas it hangs in, out of its masks, and facing the player.</summary>
    private sealed class OverItsTarget(Canvas canvas, RectTransform hand) : Component
    {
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
}
