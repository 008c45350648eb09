/*
 * Fills the base scene under one root object when the scene definition calls Build. The pedestals,
 * lanes, seed stand and spawner hand back what they made, and GameplaySceneInstallers receives
 * these; its initialiser runs before Add, so they exist by the time it joins the root.
 */
using Game.Scripts.Infrastructure.RootComposition;
using Game.Scripts.UI;
using SkrimboGarden.Content.Templates;

namespace SkrimboGarden.Content;

/// <summary>The base: the island, and all that the rules put on it.</summary>
internal static class GameScene
{
    public static SceneDefinition Definition { get; } = new("GameScene", Build);

    private static void Build()
    {
        var root = new SceneObject("Base");
        root.Add<PlaySoundOnItemSelected>();
        Island.AddTo(root);
        SellShop.AddTo(root);
        PauseScreen.AddTo(root);
        root.Add(new GameplaySceneInstallers
        {
            SkrimboSlots = Pedestals.AddTo(root),
            PlantLines = LaneTemplates.AddLanes(root),
            PlantShopInteraction = SeedStand.AddTo(root),
            SkrimboSpawner = SpawnerTemplate.AddTo(root),
        });
    }
}
