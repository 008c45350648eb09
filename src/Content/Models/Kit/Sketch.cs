namespace SkrimboGarden.Content.Models;

/// <summary>Shorthand for the files that are nothing but shapes.</summary>
internal static class Sketch
{
    public static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>A model that is composed when first needed, once for the whole process.</summary>
    public static Lazy<JointedModel> Model(Action<MeshBuilder> draw) => new(() => Compose(draw));

    /// <summary>The model, and a coarse one beside it for seeing from afar.</summary>
    public static JointedModel Compose(Action<MeshBuilder> draw)
    {
        var (mesh, coarse) = (new MeshBuilder(), MeshBuilder.Coarse);
        draw(mesh);
        draw(coarse);
        var (model, distant) = (mesh.ToJointedModel(), coarse.ToJointedModel().Mesh);
        return distant.Indices.Length < model.Mesh.Indices.Length ? model with { Distant = distant } : model;
    }
}
