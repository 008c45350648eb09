using Engine.UI;
using Game.Scripts.Tutorial;

namespace SkrimboGarden.Content.Templates;

/// <summary>The arrows that run to where the player should go, and the finger that taps what they should press.</summary>
internal static class TutorialHints
{
    private const float FingerSize = 92f;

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
        var aim = root.AddRect("Aim");
        var hand = aim.AddIcon(Icons.Finger, FingerSize).RectTransform;
        hand.Pivot = Icons.FingerTip;
        root.SceneObject.Add(new OverItsTarget(root.Add(new Canvas { Mode = CanvasMode.World, OverrideSorting = true }), aim, hand));
        return root.SceneObject;
    }
}
