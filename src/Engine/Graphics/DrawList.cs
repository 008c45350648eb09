namespace Engine;

/// <summary>One frame's picture as flat lists, which is all that a renderer gets to see of the game.</summary>
public sealed class DrawList
{
    /// <summary>Particles, lines and trails: in world space, hidden by the meshes in front of them.</summary>
    public QuadBatch Effects { get; } = new();

    /// <summary>World canvases, back to front: in world space, drawn over the meshes and effects.</summary>
    public QuadBatch WorldInterface { get; } = new();

    /// <summary>Screen canvases: in pixels from the bottom left, drawn over everything.</summary>
    public QuadBatch ScreenInterface { get; } = new();

    internal void Clear()
    {
        Effects.Clear();
        WorldInterface.Clear();
        ScreenInterface.Clear();
    }
}
