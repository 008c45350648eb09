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

    /// <summary>One big, glossy eye that looks along +Z.</summary>
    public static MeshBuilder Eye(this MeshBuilder mesh, Vector3 centre, float radius)
    {
        mesh.At(centre).Scaled(radius).Turned(90f, 0f, 0f)
            .Lathe(Palette.White, 8, (0f, -0.6f), (0.95f, -0.15f), (0.9f, 0.35f), (0.58f, 0.66f))
            .Lathe(Palette.Ink, 8, (0.58f, 0.66f), (0f, 0.82f))
            .At(0.2f, 0.76f, -0.22f).Lathe(Palette.White, 5, (0.2f, 0f), (0f, 0.07f));
        return mesh;
    }

    /// <summary>A curved line for a mouth. A negative <paramref name="dip"/> makes a frown.</summary>
    public static MeshBuilder Smile(this MeshBuilder mesh, Vector3 centre, float width, float dip = 0.3f)
    {
        var (corner, thickness) = (V(width / 2f, width * dip, -width * 0.12f), width * 0.06f + 0.012f);
        return mesh.Tube(
            Palette.Ink,
            4,
            (centre + corner * V(-1f, 1f, 1f), 0f),
            (centre + corner * V(-0.5f, 0.2f, 0.2f), thickness),
            (centre + corner * V(0.5f, 0.2f, 0.2f), thickness),
            (centre + corner, 0f));
    }
}
