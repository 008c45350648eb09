namespace Engine;

/// <summary>What the sun sees of the scenery: the makings of the shadow map.</summary>
public sealed class ShadowView
{
    /// <summary>The width and height of the map, in texels.</summary>
    public const int Resolution = 2048;

    // Keeps the map's rim in the light, and leaves room above the scenery for whatever jumps or flies.
    private static readonly Vector3 Margin = new(1f, 1f, 20f);

    public MeshList Casters { get; } = new();

    /// <summary>What stands still and casts no shadow, like the ground: the sunlight on it can be worked out once.</summary>
    public MeshList Ground { get; } = new();

    /// <summary>From the world to the map's clip space, with depth from 0 to 1.</summary>
    public Matrix4x4 ViewProjection { get; private set; } = Matrix4x4.Identity;

    /// <summary>The way the sunlight travels, of length 1.</summary>
    public Vector3 SunDirection { get; private set; }

    /// <summary>The width of a texel in the world.</summary>
    public float TexelSize { get; private set; }

    /// <summary>Counts the changes, so that a renderer knows when its map is out of date.</summary>
    public int Version { get; private set; }

    /// <summary>Begins anew, without casters.</summary>
    /// <param name="sunDirection">The way the sunlight travels.</param>
    /// <param name="view">From the world to the sun's own space, in which the light travels along Z.</param>
    /// <param name="seen">What the map is to hold, in that space.</param>
    internal void Aim(Vector3 sunDirection, in Matrix4x4 view, Bounds seen)
    {
        SunDirection = sunDirection;
        var size = seen.Size + Margin * 2f;
        TexelSize = MathF.Max(size.X, size.Y) / Resolution;
        ViewProjection = view * Matrix4x4.CreateTranslation(-seen.Center)
            * Matrix4x4.CreateOrthographicLeftHanded(size.X, size.Y, -size.Z / 2f, size.Z / 2f);
        Casters.Clear();
        Ground.Clear();
        Version++;
    }
}
