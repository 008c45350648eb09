namespace Game.Scripts.Cameras;

/// <summary>
/// A plant in its bed, a Skrimbo on its pedestal or one walking its lane that fades while it stands between the camera
/// and the gardener, so that walking among them never loses him from view.
/// </summary>
public sealed class SeeThroughFigure : SeeThroughScenery
{
    // Of the box round the model, the part that its bulk fills: leaves and arms reach out to the corners only here and there.
    private static readonly Vector3 Bulk = new(0.7f, 1f, 0.7f);

    protected override float FadedAlpha => 0.3f;

    // Whether a line from the camera to the gardener's knees or hat passes through the figure's box before it reaches him.
    protected override bool StandsInTheWay()
    {
        if (Camera.Main is not { } camera || PlayerProvider.Player is not { } player || !player.Exists())
            return false;

        var (eye, box) = (camera.Transform.Position, Renderer.Bounds);
        box = box with { Extents = box.Extents * Bulk };
        foreach (var height in SightedHeights)
        {
            var toward = player.Position + player.Up * height - eye;
            if (box.Crosses(eye, toward))
                return true;
        }

        return false;
    }
}
