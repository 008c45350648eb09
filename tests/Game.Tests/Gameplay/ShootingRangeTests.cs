/*
 * Tries out parts that need their own set-up: a gun and an enemy, a pickup, an older inventory and
 * a debug key. The Build methods assemble objects in code and are handed to the container as
 * templates, which creates them inside the shared Playthrough. PlaceEnemy hangs a gun and puts an
 * enemy in its line of fire, and Fire presses the trigger key and runs the frames that a shot
 * needs. An enemy has no stats until a test calls SetStats, and until then it ignores hits.
 */
using Engine.UI;
using Game.Scripts.Enemies;
using Game.Scripts.Infrastructure.Signals;
using Game.Scripts.Inventory;
using Game.Scripts.Pickups;
using Game.Scripts.Player;
using Game.Scripts.UI;
using SkrimboGarden.Content.Templates;

namespace Game.Tests;

/// <summary>What the base itself does not use, set up around the gardener's starting point.</summary>
public sealed class ShootingRangeTests : IDisposable
{
    /// <summary>
    /// Id of an item that the game's database knows. The enemy, the pickup and the old inventory
    /// all deal in it, so one count serves them all.
    /// </summary>
    private const string Loot = "Radish Seed";

    private readonly Playthrough _game = Playthrough.NewGame();

    private IInventoryService Inventory => _game.Get<IInventoryService>();

    private ItemConfig LootItem => _game.Get<IStaticDataService>().Data.ItemsDatabase.GetItemConfig(Loot)!;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Two_shots_fell_an_enemy_which_drops_its_loot_once()
    {
        var enemy = PlaceEnemy(distance: 2f);
        Fire();
        Assert.False(_game.Shows("-5.6K"), "An enemy without stats ignores hits.");

        // Only the first entry can drop, and its equal bounds fix the amount at 2. The empty
        // entry, the one without an item and the one with zero amount must be passed over without
        // failing.
        LootList?[] loot = [new(LootItem, 2, 2), null, new(null, 1, 1), new(LootItem, 0, 0)];
        enemy.SetStats(new EnemyConfig { Hp = 10_000, LootList = loot });
        Fire();
        // One shot takes 5,600 points, the "-5.6K" looked for above, and 10,000 - 5,600 leaves
        // 4,400.
        Assert.Equal(4_400, enemy.CurrentHp);

        // The second shot exceeds the remaining 4,400 and health stops at 0. The third is fired at
        // a defeated enemy and must add neither loot nor a damage number, so both counts stay at
        // 2.
        Fire();
        Fire();
        Assert.Equal((0, 2), (enemy.CurrentHp, Inventory.GetItemQuantity(Loot)));
        Assert.Equal(2, Stage.FindAll<DamageNumber>().Count);
        _game.RunUntil(() => Stage.Find<DamageNumber>() is null, seconds: 1.5);
    }

    /// <summary>
    /// At 2 metres the enemy attacks and strikes, at 6 it attacks but does not strike, and at 12 it
    /// stays idle.
    /// </summary>
    [Theory]
    [InlineData(2f, EnemyState.Attack, true)]
    [InlineData(6f, EnemyState.Attack, false)]
    [InlineData(12f, EnemyState.Idle, false)]
    public void An_enemy_answers_a_near_attacker_and_heals_when_left_alone(float distance, EnemyState answer, bool strikes)
    {
        var enemy = PlaceEnemy(distance);
        // Equal minimum and maximum damage make the logged blow exactly 7.
        enemy.SetStats(new EnemyConfig { Hp = 10_000, HpRegen = 10f, MinDamage = 7, MaxDamage = 7, AttackRate = 1f });
        var mind = enemy.Require<EnemyStateMachine>();

        Fire();
        _game.RunFor(2);
        Assert.Equal(answer, mind.State);
        Assert.Equal(strikes, _game.HasLogged("Deal dmg 7"));
        // An attacking enemy does not heal, so it still has 4,400 after two seconds, while the
        // idle one has already regained some.
        Assert.Equal(answer == EnemyState.Attack, enemy.CurrentHp == 4_400);
        // PlaceEnemy turns the enemy to face along X. Attacking turns its model towards Z, and
        // once it is left alone and healed it must face X again.
        Assert.Equal(answer == EnemyState.Attack, enemy.Model.Forward.Z > 0.99f);

        _game.RunUntil(() => enemy.CurrentHp == enemy.MaxHp, seconds: 9);
        Assert.Equal(1f, enemy.Model.Forward.X, 0.01f);
    }

    [Fact]
    public void A_pickup_gives_on_entry_and_again_only_after_it_has_refilled()
    {
        // Created at the gardener's starting point, so the gardener is inside it from the first
        // frames and gets the 3 items at once.
        var pickup = Container.Application.Create(new Template<InventoryItemPickup>(BuildPickup));
        _game.RunFor(0.2);
        Assert.Equal(3, Inventory.GetItemQuantity(Loot));
        Assert.Null(Stage.Find<PickupIcon>());

        // Entering during the one-second refill must give nothing.
        StepOutAndIn();
        _game.RunUntil(() => Stage.Find<PickupIcon>() is not null, seconds: 1);
        // The icon is back, but the gardener has been inside all along, so the count stays at 3
        // until the next entry makes it 6.
        _game.RunFor(0.2);
        Assert.Equal(3, Inventory.GetItemQuantity(Loot));

        StepOutAndIn();
        Assert.Equal(6, Inventory.GetItemQuantity(Loot));

        // Moves the pickup and not the gardener: 5 metres off and back, with a short run at each
        // place so that the exit and the entry are both noticed.
        void StepOutAndIn()
        {
            foreach (var distance in (float[])[5f, 0f])
            {
                pickup.Transform.Position = Vector3.Forward * distance;
                _game.RunFor(0.1);
            }
        }
    }

    [Fact]
    public void The_old_inventory_refuses_what_it_cannot_do_and_signals_the_rest()
    {
        var old = Container.Application.Create<OLDInventoryService>();
        var signals = new List<UpdateInventorySignal>();
        _game.Get<SignalBus>().Subscribe<UpdateInventorySignal>(signals.Add);

        // In order: an unknown item is refused, two are added, taking three of two is refused,
        // taking two works, and taking zero is refused.
        bool[] results =
            [old.AddItem("Anvil", 1), old.AddItem(Loot, 2), old.RemoveItem(Loot, 3), old.RemoveItem(Loot, 2), old.RemoveItem(Loot, 0)];

        Assert.Equal([false, true, false, true, false], results);
        // Only the two successful calls signal, each with the item and its amount before and
        // after.
        Assert.Equal([new(Loot, 0, 2), new(Loot, 2, 0)], signals);
    }

    [Fact]
    public void A_debug_key_swaps_the_HUD_for_the_inventory()
    {
        // The component is added by hand and not created by the container, so its dependencies
        // have to be injected explicitly.
        Container.Application.Inject(new SceneObject("Keys").Add<InventoryTESTER>());

        _game.Press(Key.I);
        _game.RunFrames();

        Assert.True(_game.Get<IWindowService>().IsWindowVisible(WindowIds.Inventory));
        Assert.False(_game.Get<IWindowService>().IsWindowVisible(WindowIds.Character));
    }

    /// <summary>
    /// Builds the enemy without stats. Its bar gets no Health, since BaseEnemy keeps its own hit
    /// points, and the model is a separate child so that it can turn apart from the root.
    /// </summary>
    private static BaseEnemy BuildEnemy()
    {
        var root = new SceneObject("Enemy");
        root.Add(new SphereCollider { Radius = 0.5f });
        var popup = root.AddWorldCanvas("Damage", 0f, 0f);
        var enemy = root.Add(new BaseEnemy
        {
            EnemyHpCanvas = HealthBar.AddTo(root, health: null, height: 1f),
            HitReceiver = root.Add<HitReceiver>(),
            Model = root.AddChild("Model").Transform,
            DamagePopup = popup.Add(
                new DamagePopup { Content = popup.AddRect("Content"), Prefab = new(BuildNumber), InitialPool = 0 }),
        });
        root.Add<EnemyDeathObserver>();
        root.Add<EnemyStateMachine>();
        return enemy;
    }

    /// <summary>
    /// Serves as the prefab of the damage popup and is returned hidden, so a number does not show
    /// before the popup uses it.
    /// </summary>
    private static DamageNumber BuildNumber()
    {
        var root = RectTransform.Create("Number");
        var group = root.SceneObject.Add<CanvasGroup>();
        return root.Add(new DamageNumber { Label = root.AddOutlined("", 40f), Group = group }).Hidden();
    }

    private static BaseWeapon BuildGun()
    {
        var gun = new SceneObject("Gun");
        // The gun fires from its own position and hits only the Default layer.
        return gun.Add(new BaseWeapon { FirePoint = gun.Transform, HitMask = LayerMask.Of("Default") });
    }

    /// <summary>
    /// Not static like the other builders, because the item comes from the running game's database.
    /// </summary>
    private InventoryItemPickup BuildPickup()
    {
        var root = new SceneObject("Pickup");
        root.Add<BoxCollider>();
        var canvas = root.AddWorldCanvas("Refill", 80f, 80f);
        var circle = canvas.AddIcon(null, 80f);
        return root.Add(new InventoryItemPickup
        {
            SpawnPoint = root.Transform,
            Item = LootItem,
            Count = 3,
            Particle = root.AddChild("Sparkle").Add(new ParticleEmitter { Style = new() }),
            RefreshCircleCanvas = canvas.Add(new RefreshCircleCanvas { Panel = circle.SceneObject, Circle = circle }),
            RefreshDuration = 1f,
        });
    }

    /// <summary>Hangs a gun high in the air, with an enemy where it points.</summary>
    private BaseEnemy PlaceEnemy(float distance)
    {
        var gun = Container.Application.Create(new Template<BaseWeapon>(BuildGun), Placement.At(Vector3.Up * 12f));
        // The gun's position and direction are read only after two frames, so the enemy is placed
        // by where it really points by then.
        _game.RunFrames(2);
        var place = Placement.At(gun.Transform.Position + gun.Transform.Forward * distance, Quaternion.Euler(0f, 90f, 0f));
        return Container.Application.Create(new Template<BaseEnemy>(BuildEnemy), place);
    }

    /// <summary>
    /// One press of the key and three frames for the shot to be fired and its effects to appear
    /// before the caller checks them.
    /// </summary>
    private void Fire()
    {
        _game.Press(Key.P);
        _game.RunFrames(3);
    }
}
