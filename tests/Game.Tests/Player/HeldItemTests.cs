/*
 * Checks what the gardener holds, how the bat hurts, and how the animation and the shadow follow.
 * xUnit makes a new instance for each test, so each gets a fresh game in _game and Dispose closes
 * it. The tests change the inventory through its service or press keys, let frames run, and then
 * read the ItemShower, the health or the animator.
 */
using Game.Scripts.Combat;
using Game.Scripts.Inventory;
using Game.Scripts.Player;

namespace Game.Tests;

public sealed class HeldItemTests : IDisposable
{
    private readonly Playthrough _game = Playthrough.NewGame();

    private IInventoryService Inventory => _game.Get<IInventoryService>();

    private static ItemShower Shower => Stage.Find<ItemShower>()!;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Every_item_can_be_held_and_is_seen_in_its_place()
    {
        foreach (var item in _game.Player.Catalogue.ItemsConfigs)
        {
            Inventory.AddItemsToInventorySlot(2, item.Id, 1);
            Inventory.SelectSlot(2);
            // An item may take some frames to load, so the test waits for it to be shown before
            // looking at its slot.
            _game.RunUntil(() => Shower.CurrentItemConfig == item);

            var point = item.EquipmentSlot == EquipmentSlotType.Hand ? Shower.HandSlot : Shower.OverheadSlot;
            Assert.Single(point!.SceneObject.GetAllInChildren<MeshRenderer>());
            // An item without SkrimboProperties gives null here, which matches neither pattern, so
            // no sparkles are expected of it.
            var sparkles = item.SkrimboProperties?.Modification is Modification.Gold or Modification.Diamond;
            Assert.Equal(sparkles, point.SceneObject.GetInChildren<ParticleEmitter>() is not null);

            // Emptying the slot makes room for the next item. The model is hidden but CurrentItem
            // still refers to it.
            Inventory.RemoveItemsFromInventory(2, item.Id, 1);
            Assert.False(Shower.CurrentItem!.IsActiveSelf);
        }
    }

    [Fact]
    public void The_latest_selection_shows_and_each_item_is_made_once()
    {
        // The bat takes a frame to load; the shovel is there at once.
        foreach (var slot in (int[])[0, 1, 0, 1])
            Inventory.SelectSlot(slot);
        _game.RunFrames(5);

        Assert.Equal("shovel", Shower.CurrentItemConfig?.Id);
        // Four selections leave only two children, so models are reused. The shovel is first
        // because it arrived before the bat.
        Assert.Equal([true, false], Shower.HandSlot!.GetChildren().Select(item => item.SceneObject.IsActiveSelf));
    }

    [Fact]
    public void The_bat_hurts_what_is_near_once_for_each_cool_down()
    {
        var (near, far) = (Dummy(at: 1.5f), Dummy(at: 5f));
        Swing();
        // Nothing is hurt by a swing made before the bat is selected.
        Assert.Equal(100f, near.CurrentHealth);

        Inventory.SelectSlot(0);
        _game.RunFor(1);
        Swing();
        Swing();
        // Two swings close together cost 10 once, not 20, and the dummy 5 away is out of reach.
        Assert.Equal((90f, 100f), (near.CurrentHealth, far.CurrentHealth));
        Assert.Equal("Swing", Stage.Find<CharacterAnimator>()!.Animator.StateName(layer: 1));

        _game.RunFor(1);
        Swing();
        Assert.Equal(80f, near.CurrentHealth);
    }

    [Fact]
    public void The_gait_and_the_shadow_follow_the_movement()
    {
        var (animator, shadow) = (Stage.Find<CharacterAnimator>()!.Animator, Stage.Find<CharacterShadow>()!);

        _game.Hold(Key.A);
        _game.RunUntil(() => animator.StateName() == "Run", seconds: 0.5);
        _game.Press(Key.Space);
        _game.RunUntil(() => animator.StateName() == "Jump" && shadow.Target.Position.Y > 1f, seconds: 0.5);
        // The shadow shares the target's X and Z but keeps its own height, so the target's Y is
        // replaced before measuring.
        Assert.True(Vector3.Distance(shadow.Target.Position with { Y = shadow.OffsetY }, shadow.Transform.Position) < 0.01f);

        _game.Release(Key.A);
        _game.RunUntil(() => animator.StateName() == "Idle", seconds: 1);
    }

    private static Health Dummy(float at)
    {
        // The dummy stands along negative Z, the way the gardener faces at the start.
        var dummy = new SceneObject("Dummy", new Transform { LocalPosition = new Vector3(0f, 1f, -at) });
        dummy.Add(new SphereCollider { IsTrigger = true });
        var health = dummy.Add<Health>();
        health.Setup(100f);
        return health;
    }

    private void Swing()
    {
        _game.Press(Key.P);
        _game.RunFrames(3);
    }
}
