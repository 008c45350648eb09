using Engine.UI;

namespace SkrimboGarden.Content.Models;

/// <summary>An icon for every item, painted from its model when it is first needed.</summary>
internal static class ItemIcons
{
    // A model faces +Z, so half a turn makes it look at the viewer.
    public static readonly Quaternion ThreeQuarters = Quaternion.Euler(-12f, 0f, 0f) * Quaternion.Euler(0f, 200f, 0f);

    private static readonly Quaternion Leaning = Quaternion.Euler(0f, 0f, -8f) * Quaternion.Euler(0f, 190f, 0f);
    private static readonly Quaternion Diagonal = Quaternion.Euler(0f, 0f, -45f);

    private static readonly Lazy<Dictionary<string, Picture>> Pictures = new(ListPictures);

    // The models, the items' data and the painter are all in these builds, which differ whenever their code does, so
    // that a kept icon is known to be current without building its model.
    private static readonly Lazy<byte[]> Builds = new(() =>
    [
        .. new[] { typeof(ItemIcons), typeof(Modification), typeof(Mesh) }
            .SelectMany(type => type.Assembly.ManifestModule.ModuleVersionId.ToByteArray()),
    ]);

    private static IconCache? _cache;

    public static void Register(ResourceCatalog catalog)
    {
        foreach (var (id, picture) in Pictures.Value)
        {
            var icon = Sprite.FromPixels(Portrait.Size, Portrait.Size, () => picture.Icon.Value);
            catalog.Add(ItemPaths.Icon(id), () => icon);
        }
    }

    /// <summary>Where the icons of earlier launches are kept, and the process's are to be. The first to ask has it.</summary>
    public static void KeepIn(DataFolder cache) => Interlocked.CompareExchange(ref _cache, new IconCache(cache), null);

    public static Texture Of(string id) => Pictures.Value[id].Icon.Value;

    /// <summary>
    /// Paints the icons, and makes the models too: an icon kept from an earlier launch needs none, but the garden
    /// does, and made here they are ready before the scene asks for them.
    /// </summary>
    public static void PaintAll()
    {
        foreach (var picture in Pictures.Value.Values)
            _ = picture.Icon.Value;
        foreach (var picture in Pictures.Value.Values)
            _ = picture.Model();
    }

    private static Dictionary<string, Picture> ListPictures()
    {
        Dictionary<string, Picture> pictures = [];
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
            pictures.Add(id, new Picture(new Lazy<Texture>(() => Paint(id, model, pose)), model));

        static Texture Paint(string id, Func<JointedModel> model, Quaternion pose) =>
            Volatile.Read(ref _cache) is { } cache
                ? cache.Get(id, Builds.Value, pose, () => Portrait.Of(model().Mesh, pose))
                : Portrait.Of(model().Mesh, pose);
    }

    /// <param name="Model">Made once, and kept by the models' own tables.</param>
    private readonly record struct Picture(Lazy<Texture> Icon, Func<JointedModel> Model);
}
