using Engine.UI;
using Game.Scripts.Cameras;
using Game.Scripts.Controls;
using Game.Scripts.UI;

namespace SkrimboGarden.Content.Templates;

/// <summary>
/// The button over something that the player can use. A click on it is the interact input, and on a desktop it shows
/// that input's key. It is as wide as its words, and hidden until its owner switches <paramref name="Canvas"/> on.
/// </summary>
public sealed record WorldButton(InteractionButton Canvas, Button Button, Text Label)
{
    private const float Height = 78f;

    /// <summary>
    /// Over the other words in the world, the tutorial's finger that points at a bed among them, since a prompt is what
    /// the player acts on. A finger that hangs in the prompt itself still lies over it.
    /// </summary>
    private const int PromptOrder = 2;

    /// <summary>
    /// How far a prompt tilts to face the eye: all the way, so that one seen from close above or below, as by a camera
    /// pulled in among the stalls, is read face on rather than on end.
    /// </summary>
    public static (float Min, float Max) PromptPitch => (-90f, 90f);

    /// <param name="position">Where it floats, in the owner's space.</param>
    /// <param name="hue">Green unless given; what an advert pays for is purple.</param>
    public static WorldButton AddTo(SceneObject owner, Vector3 position, string text = "", Hue? hue = null, Sprite? icon = null)
    {
        var (root, content, button) = Build(owner, position, text, hue ?? Hue.Green, icon);
        Uncovered(root);
        root.Require<Canvas>().SortingOrder = PromptOrder;
        var label = button.Label;
        if (!Device.Current.IsMobile)
            label.Transform.Parent!.AddKeyCap("F", Height * 0.58f).Transform.SetAsFirstSibling();
        button.SceneObject.Add(new UiButtonInput { ButtonId = UIId.Input_Interact, UseSound = false });

        var canvas = root.Add(new InteractionButton
        {
            Content = content,
            Target = root,
            Button = button,
            Measured = button.RectTransform,
            Standing = BaseCanvas.Rank.Prompt,
            MinPitch = PromptPitch.Min,
            MaxPitch = PromptPitch.Max,
        });
        return new WorldButton(canvas.Hidden(), button, label);
    }

    /// <summary>A button that is always there, has no key, and tells only its own subscribers of a click.</summary>
    public static InteractionCanvas AddClickable(SceneObject owner, Vector3 position, string text)
    {
        var (root, content, button) = Build(owner, position, text, Hue.Green, icon: null);
        return root.Add(new InteractionCanvas { Content = content, Button = button, OffsetAxis = BaseCanvas.Axis.Y });
    }

    /// <summary>
    /// Drawn over a stall's roof or the rocks that stand in front of it, since it is what the player needs to read; a
    /// prompt rises clear of the gardener, so it does not hide him.
    /// </summary>
    public static void Uncovered(RectTransform canvas) => canvas.Require<Canvas>().CanBeCovered = false;

    /// <summary>
    /// A drag that begins on the button turns the camera, as one on the world beside it does: close to, a stall's
    /// buttons fill much of the view. What takes the drag stands round the button, so that the button lets go of its
    /// press, and looks it, once the drag is the camera's.
    /// </summary>
    public static Button DragsThrough(Button button)
    {
        button.SceneObject.Layer = Layer.Named(DragsThroughToCamera.LayerName);
        var around = button.Transform.Parent!.SceneObject;
        if (around.Get<DragsThroughToCamera>() is null)
            around.Add<DragsThroughToCamera>();
        return button;
    }

    private static (RectTransform Root, RectTransform Content, Button Button) Build(
        SceneObject owner, Vector3 position, string text, Hue hue, Sprite? icon)
    {
        var root = owner.AddWorldCanvas("Button", 0, 0, position);
        root.Add(new InitializeCameraToCanvas { Canvas = root.Require<Canvas>() });

        // The tutorial hangs its finger under this first child, so the layout stays out of it.
        var content = root.AddLabelContent();
        var button = DragsThrough(content.AddButton("Use", hue, text, icon, height: Height).Sized(height: Height));
        button.SceneObject.Add(new HorizontalLayout
        {
            Padding = new(Left: 2, Right: 6, Top: 0, Bottom: Hue.Lip * 0.8f),
            ChildWidth = ChildSizing.Preferred,
            ChildHeight = ChildSizing.Fill,
        });
        button.SceneObject.Add(new SizeFitter { FitsWidth = true });
        return (root, content, button);
    }
}
