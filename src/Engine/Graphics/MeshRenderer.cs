namespace Engine;

public sealed class MeshRenderer : Renderer
{
    public required Mesh Mesh { get; set; }

    public Material Material { get; set; } = Material.Matte;

    /// <summary>The transforms that move a jointed mesh, one for each of its <see cref="Mesh.BonePivots"/>.</summary>
    public IReadOnlyList<Transform> Bones { get; init; } = [];

    public ShadowCaster Shadow { get; set; } = ShadowCaster.Moving;
}

public enum ShadowCaster
{
    None,

    /// <summary>Never moves, so its shadow can be drawn once and kept.</summary>
    Scenery,

    /// <summary>Casts a live shadow at high quality and a blob below that.</summary>
    Moving,
}
