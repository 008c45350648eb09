namespace Engine;

/// <summary>A game's enabled virtual cameras and directors, and their turn in the frame.</summary>
internal sealed class CameraCrew
{
    public List<VirtualCamera> Viewpoints { get; } = [];

    public List<CameraDirector> Directors { get; } = [];

    public void Run()
    {
        VirtualCamera? best = null;
        foreach (var viewpoint in Viewpoints)
        {
            Guard.Run(static viewpoint => viewpoint.Aim(), viewpoint);
            if (best is null || viewpoint.Priority >= best.Priority)
                best = viewpoint;
        }

        // By index, because whoever hears of a change of camera may switch directors on and off.
        for (var i = 0; i < Directors.Count; i++)
            Directors[i].Show(best);
    }
}
