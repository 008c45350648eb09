using Game.Scripts.Interaction;
using Game.Scripts.Pickups;
using Game.Scripts.Player;

namespace SkrimboGarden.Content.Templates;

/// <summary>Every item as the gardener holds it, and the icon that stands in for one without a model.</summary>
internal static class HeldItems
{
    // The display shrinks a seed to 0.3 of its template.
    private const float PacketScale = 2.4f;

    /// <summary>What is carried over the head is this tall at most, or it would hide the garden.</summary>
    private const float CarriedHeight = 1.15f;

    public static void Register(ResourceCatalog catalog)
    {
        catalog.Add(GameAssetPath.PickupIcon, new Template<PickupIcon>(Icon));
        Add(ItemTable.BatId, Bat);
        Add(ItemTable.ShovelId, root => Figures.AddShovel(root));

        var items = ItemTable.Read();
        foreach (var plant in items.Plants)
        {
            Add(plant.SeedId, root => Figures.AddSeedPacket(root, plant.Name).Transform.LocalScale = new Vector3(PacketScale));
            Add(plant.Name, root => Carry(Figures.AddPlant(root, plant.Name).Animator));
        }

        foreach (var skrimbo in items.Skrimbos)
        {
            foreach (var modification in Enum.GetValues<Modification>())
                Add(skrimbo.IdAs(modification), root => Carry(Figures.AddSkrimbo(root, skrimbo.Name, modification).Animator));
        }

        void Add(string id, Action<SceneObject> build) => catalog.Add(ItemPaths.Held(id), new Template(() =>
        {
            var root = new SceneObject(id);
            build(root);
            return root;
        }));
    }

    private static void Bat(SceneObject root)
    {
        Figures.AddBat(root);
        var bystanders = LayerMask.Of("Ground", "Character", Interactor.LayerNames);
        root.Add(new BatWeapon { AttackRadius = 2.2f, EnemyLayer = new LayerMask(~bystanders.Bits) });
    }

    private static void Carry(Component figure)
    {
        var model = figure.Require<MeshRenderer>();
        model.Shadow = ShadowCaster.LiveOnly;
        model.Transform.LocalScale = new Vector3(CarriedHeight / model.Mesh.Bounds.Max.Y);
    }

    private static PickupIcon Icon()
    {
        var root = new SceneObject("ItemPickupIcon");
        return root.Add(new PickupIcon { Icon = root.AddWorldCanvas("Picture", 90f, 90f).AddIcon(null, 90f) });
    }
}
