namespace SkrimboGarden.Content.Models;

/// <summary>Shorthand for the files that are nothing but shapes.</summary>
internal static class Sketch
{
    public static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>A model that is composed when first needed, once for the whole process.</summary>
    public static Lazy<JointedModel> Model(Action<MeshBuilder> draw) => new(() =>
    {
        var mesh = new MeshBuilder();
        draw(mesh);
        return mesh.ToJointedModel();
    });
}
