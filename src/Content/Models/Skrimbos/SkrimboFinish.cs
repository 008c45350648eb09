/*
 * Chooses a Skrimbo's model and material for its modification. Unmodified ones use the shared
 * model from SkrimboModels; others get a recoloured copy, cached by name and modification.
 */
using System.Collections.Concurrent;

namespace SkrimboGarden.Content.Models;

/// <summary>Casts a Skrimbo in gold or diamond. Its lights and darks stay, and so do its eyes and mouth.</summary>
internal static class SkrimboFinish
{
    /// <summary>
    /// Two threads may cast the same key at once, but one result is kept and returned to both.
    /// </summary>
    private static readonly ConcurrentDictionary<(string Name, Modification Modification), JointedModel> Casts = new();
    private static readonly Material Plain = new() { Shine = 0.15f };
    private static readonly Material Gold = new() { Shine = 0.85f, Glow = 0.12f };
    private static readonly Material Diamond = new() { Shine = 0.85f, Glow = 0.25f };

    public static Material MaterialOf(Modification modification) => modification switch
    {
        Modification.Gold => Gold,
        Modification.Diamond => Diamond,
        _ => Plain,
    };

    public static JointedModel ModelOf(string name, Modification modification) => modification == Modification.None
        ? SkrimboModels.ByName[name].Value
        : Casts.GetOrAdd((name, modification), static key => Cast(SkrimboModels.ByName[key.Name].Value, key.Modification));

    private static JointedModel Cast(JointedModel model, Modification modification)
    {
        // The two ends of the ramp on which brightness is placed.
        var (dark, light) = modification == Modification.Gold
            ? (Color.Hex(0xC06A08), Color.Hex(0xFFCE33))
            : (Color.Hex(0x2478E6), Color.Hex(0x8CE6FA));

        // The distant mesh is cast too, or the finish would vanish from afar.
        return model with { Mesh = Recoloured(model.Mesh), Distant = model.Distant is { } distant ? Recoloured(distant) : null };

        Mesh Recoloured(Mesh mesh)
        {
            var vertices = Array.ConvertAll(mesh.Vertices.ToArray(), vertex =>
            {
                // Only exact matches are kept, so blends with white or ink are recast.
                if (vertex.Color == Palette.White.Pack() || vertex.Color == Palette.Ink.Pack())
                    return vertex;
                var color = Color.Unpack(vertex.Color);
                // The weights add up to 1, so a grey of 0.5 stays 0.5 and lands midway between
                // dark and light.
                var brightness = Maths.InverseLerp(0.2f, 0.8f, 0.3f * color.R + 0.55f * color.G + 0.15f * color.B);
                return vertex with { Color = Color.Lerp(dark, light, brightness).Pack() };
            });
            // Pivots are carried over because the vertices still belong to the same joints.
            return new Mesh(vertices, mesh.Indices.ToArray()) { BonePivots = mesh.BonePivots };
        }
    }
}
