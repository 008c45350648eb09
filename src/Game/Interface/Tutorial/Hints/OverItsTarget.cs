using Engine.UI;

namespace Game.Scripts.Tutorial;

/// <summary>Keeps a hint just above whichever canvas it hangs in, out of its masks, and facing the player.</summary>
public sealed class OverItsTarget(Canvas canvas) : Component
{
    protected override void OnLateFrame()
    {
        if (canvas.Root != canvas)
            canvas.SortingOrder = canvas.Root.SortingOrder + 1;
        if (canvas.IsInWorld && Camera.Main is { } camera)
            Transform.Rotation = camera.Transform.Rotation;
    }
}
