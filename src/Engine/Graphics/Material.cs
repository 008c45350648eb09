namespace Engine;

/// <summary>How a surface answers light. Its colours come from the mesh's vertices and the renderer's tint.</summary>
public sealed record Material
{
    public static Material Matte { get; } = new();

    public static Material Unlit { get; } = new() { Glow = 1f };

    /// <summary>The strength of the highlight and the bright rim, from 0 to 1.</summary>
    public float Shine { get; init; }

    /// <summary>How far the surface shows its own colour whatever the light, from 0 to 1.</summary>
    public float Glow { get; init; }

    /// <summary>How far, in units for each unit of the mesh's height, the wind moves the surface.</summary>
    public float Sway { get; init; }
}
