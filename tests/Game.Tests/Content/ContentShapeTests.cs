/*
 * Uses reflection to hold component classes to their places. One test demands that the assembly of
 * SkrimboGardenGame defines no Component at all. The other builds the templates, gathers the
 * component types then on the stage, and compares the game's remaining concrete ones with the two
 * lists below. A new component that no template adds therefore needs an entry in one of them.
 */
using SkrimboGarden.Content;

namespace Game.Tests;

public sealed class ContentShapeTests
{
    [Fact]
    public void Content_holds_data_and_leaves_behaviour_to_the_game()
    {
        var components = typeof(SkrimboGardenGame).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(Component)));

        Assert.Empty(components.Select(type => type.FullName));
    }

    [Fact]
    public void The_components_that_no_template_adds_are_the_listed_ones()
    {
        using var game = Playthrough.NewGame();
        var shelf = new SceneObject("Shelf");
        shelf.SetActive(false);
        foreach (var template in Resources.LoadAll<Template>(""))
            Container.Application.Create(template, shelf.Transform);
        // Takes in whatever the new game itself put on the stage, not just what hangs on the
        // shelf. GetType gives the exact class, so a concrete base class of which only subclasses
        // are added still counts as unadded.
        var added = Stage.FindAll<Component>(includeInactive: true).Select(component => component.GetType()).ToHashSet();

        var unadded = typeof(Game.Scripts.UI.BaseWindow).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Component)) && !type.IsAbstract && !added.Contains(type))
            .Select(type => type.FullName!)
            .Order();

        // The match is exact both ways: an entry whose component a template starts to add must
        // leave its list, and a name in both lists would appear twice and fail. Nested types are
        // written as FullName gives them, with a plus sign.
        Assert.Equal(MadeAsPlayGoes.Concat(NeverReached).Order(), unadded);
    }

    // Added by code while the game runs, or by a template only on a phone or in a development build.
    private static readonly string[] MadeAsPlayGoes =
    [
        "Game.Scripts.Audio.MonobehSignals+Hook", "Game.Scripts.Controls.UiJoystickInput", "Game.Scripts.UI.DebugResources",
        "Game.Scripts.UI.InteractionCanvas", "Game.Scripts.UI.WikiItemUI",
    ];

    // Play never reaches these, and each sits in a Legacy folder beside its feature. A new one goes there too.
    private static readonly string[] NeverReached =
    [
        "Game.Scripts.Audio.DebugCheckBox", "Game.Scripts.Enemies.BaseEnemy", "Game.Scripts.Enemies.DamageNumber",
        "Game.Scripts.Enemies.DamagePopup", "Game.Scripts.Enemies.EnemyDeathObserver", "Game.Scripts.Enemies.EnemyStateMachine",
        "Game.Scripts.Enemies.HitReceiver", "Game.Scripts.Entities.Plant.Data.PlantLineMarker",
        "Game.Scripts.Entities.Plant.Data.PlantSlotMarker", "Game.Scripts.Entities.Plant.Data.SlotSpawnMarker",
        "Game.Scripts.Interaction.InteractionPrompt", "Game.Scripts.Inventory.InventoryTESTER", "Game.Scripts.Player.BaseWeapon",
        "Game.Scripts.UI.RandomImage", "Game.Scripts.Audio.BackgroundMusic", "Game.Scripts.Audio.PlayMusic", "Game.Scripts.Infrastructure.BoneFollower",
        "Game.Scripts.Infrastructure.LocalizationRichText", "Game.Scripts.Infrastructure.SpawnMarker",
        "Game.Scripts.Infrastructure.UniqueId", "Game.Scripts.Pickups.InventoryItemPickup", "Game.Scripts.Pickups.Pickup",
        "Game.Scripts.Tutorial.NavMeshPathDrawer", "Game.Scripts.UI.ChangeImageSelect", "Game.Scripts.UI.InteractionObject",
        "Game.Scripts.UI.MoneyDisplay", "Game.Scripts.UI.RefreshCircleCanvas",
    ];
}
