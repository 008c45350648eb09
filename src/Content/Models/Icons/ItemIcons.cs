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
            var icon = Sprite.FromPixelsEachTime(Portrait.Size, Portrait.Size, picture.Icon.Lend);
            catalog.Add(ItemPaths.Icon(id), () => icon);
        }
    }

    /// <summary>Where the icons of earlier launches are kept, and the process's are to be. The first to ask has it.</summary>
    public static void KeepIn(DataFolder cache) => Interlocked.CompareExchange(ref _cache, new IconCache(cache), null);

    public static Texture Of(string id) => Pictures.Value[id].Icon.Get();

    /// <summary>
    /// Paints the icons, and makes the models too: an icon kept from an earlier launch needs none, but the garden
    /// does, and made here they are ready before the scene asks for them.
    /// </summary>
    public static void PaintAll()
    {
        foreach (var picture in Pictures.Value.Values)
            _ = picture.Icon.Lend();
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
            pictures.Add(id, new Picture(new Icon(id, pose, () => Portrait.Of(model().Mesh, pose)), model));
    }

    /// <param name="Model">Made once, and kept by the models' own tables.</param>
    private readonly record struct Picture(Icon Icon, Func<JointedModel> Model);

    /// <summary>
    /// Where icons are kept on disk, one is read from there whenever it is painted, and not held: all of them would
    /// take megabytes all the while, for the few that are painted now and then. Elsewhere, or where the disk will not
    /// keep it, it is painted once and held.
    /// </summary>
    private sealed class Icon(string id, Quaternion pose, Func<Texture> paint)
    {
        [ThreadStatic]
        private static Texture? t_read;

        private readonly Lock _lock = new();
        private Texture? _held;

        /// <summary>The icon, to keep.</summary>
        public Texture Get() => Read(new Texture(Portrait.Size, Portrait.Size));

        /// <summary>The icon, which may be refilled by this thread's next call.</summary>
        public Texture Lend() => Read(t_read ??= new Texture(Portrait.Size, Portrait.Size));

        private Texture Read(Texture into)
        {
            lock (_lock)
            {
                if (_held is { } held)
                    return held;
                if (Volatile.Read(ref _cache) is not { } cache)
                    return _held = paint();

                var (icon, isKept) = cache.Get(id, Builds.Value, pose, paint, into);
                if (!isKept)
                    _held = icon;
                return icon;
            }
        }
    }
}
