namespace Engine;

/// <summary>What the sun sees of a ball-shaped part of the world: the makings of one shadow map.</summary>
public sealed class ShadowView
{
    /// <summary>The width and height of the map, in texels.</summary>
    public const int Resolution = 2048;

    public MeshList Casters { get; } = new();

    /// <summary>From the world to the map's clip space, with depth from 0 to 1.</summary>
    public Matrix4x4 ViewProjection { get; private set; } = Matrix4x4.Identity;

    /// <summary>The width of a texel in the world.</summary>
    public float TexelSize { get; private set; }

    /// <summary>Counts the changes, so that a renderer knows when its map is out of date.</summary>
    public int Version { get; private set; }

    internal Frustum Frustum { get; private set; }

    /// <summary>Begins anew, without casters.</summary>
    internal void Aim(Vector3 sunDirection, Vector3 center, float radius)
    {
        var view = Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Quaternion.Looking(sunDirection)));
        TexelSize = 2f * radius / Resolution;

        // Moving by whole texels keeps the edges of shadows from crawling.
        view.Translation = -Vector3.Round(Vector3.Transform(center, view) / TexelSize) * TexelSize;
        ViewProjection = view * Matrix4x4.CreateOrthographicLeftHanded(2f * radius, 2f * radius, -2f * radius, 2f * radius);
        Frustum = new Frustum(ViewProjection);
        Casters.Clear();
        Version++;
    }
}
