using Engine.UI;

namespace SkrimboGarden.Content.Models;

/// <summary>An icon for every item, painted from its model when it is first needed.</summary>
internal static class ItemIcons
{
    // A model faces +Z, so half a turn makes it look at the viewer.
    public static readonly Quaternion ThreeQuarters = Quaternion.Euler(-12f, 0f, 0f) * Quaternion.Euler(0f, 200f, 0f);

    private static readonly Quaternion Leaning = Quaternion.Euler(0f, 0f, -8f) * Quaternion.Euler(0f, 190f, 0f);
    private static readonly Quaternion Diagonal = Quaternion.Euler(0f, 0f, -45f);

    private static readonly Lazy<Dictionary<string, Lazy<Texture>>> Pictures = new(ListPictures);

    public static void Register(ResourceCatalog catalog)
    {
        foreach (var (id, picture) in Pictures.Value)
        {
            var icon = Sprite.FromPixels(Portrait.Size, Portrait.Size, () => picture.Value);
            catalog.Add(ItemPaths.Icon(id), () => icon);
        }
    }

    public static void PaintAll()
    {
        foreach (var picture in Pictures.Value.Values)
            _ = picture.Value;
    }

    private static Dictionary<string, Lazy<Texture>> ListPictures()
    {
        Dictionary<string, Lazy<Texture>> pictures = [];
        Add(ItemTable.BatId, Diagonal, () => GardenerModel.Bat.Value);
        Add(ItemTable.ShovelId, Diagonal, () => GardenerModel.Shovel.Value);

        var items = ItemTable.Read();
        foreach (var plant in items.Plants)
        {
            Add(plant.Name, ThreeQuarters, () => PlantModels.ByName[plant.Name].Model.Value);
            Add(plant.SeedId, Leaning, () => SeedModels.Packet(plant.Name));
        }

        foreach (var skrimbo in items.Skrimbos)
        {
            foreach (var modification in Enum.GetValues<Modification>())
                Add(skrimbo.IdAs(modification), ThreeQuarters, () => SkrimboFinish.ModelOf(skrimbo.Name, modification));
        }

        return pictures;

        void Add(string id, Quaternion pose, Func<JointedModel> model) =>
            pictures.Add(id, new Lazy<Texture>(() => Portrait.Of(model().Mesh, pose)));
    }
}
