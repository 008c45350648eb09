using Engine.UI;

namespace Game.Scripts.Cameras;

/// <summary>
/// Round the buttons in the world, which may fill much of the view when the gardener stands close to them: a drag that
/// begins on one turns the camera, as one on the world does, and a press carried past the few pixels that tell a drag
/// from a click is let go of, and clicks nothing. A click on a button is a click as ever.
/// </summary>
public sealed class DragsThroughToCamera : Component, IDragReceiver
{
    /// <summary>The layer of the interface that the camera's drag goes through.</summary>
    public const string LayerName = "OverUI";

    // Once the pointer has gone past the click's few pixels the drag is the camera's; the button only gives up its click.
    public void OnDrag(PointerEvent pointer)
    {
    }
}
