using Game.Scripts.Combat;
using Game.Scripts.Economy;
using Game.Scripts.Infrastructure.Service;
using Game.Scripts.Inventory;
using Game.Scripts.Lanes;
using Game.Scripts.Skrimbos;
using SkrimboGarden.Content;

namespace SkrimboGarden.Playtest;

/// <summary>The garden as it is played: by a newcomer, at its fullest, and on other screens.</summary>
internal static class PlayPictures
{
    private const int SkrimboStep = 6;

    public static void Tutorial(Album album)
    {
        using var game = Playthrough.Newcomer();
        var player = game.Player;
        album.Take(game, "first-view");
        while (player.TutorialStep is { } step)
        {
            album.Take(game, $"tutorial-{step:00}");

            // The Skrimbo's step has no hint of its own, and following the next one would take it in the same breath.
            if (step == SkrimboStep)
                game.RunUntil(() => player.TutorialStep != step, seconds: 90);
            else
                player.FollowHints(untilStep: step + 1);
        }

        player.Wait(10);
        album.Take(game, "coin-pad");
        player.WalkTo(BaseLayout.Start.Position);
        player.Stand();
        album.Take(game, "pedestals-from-start");

        // With a stall between the camera and the gardener, the camera comes in past it.
        foreach (var (stall, name) in new[] { (BaseLayout.SeedStand, "seed-stand"), (BaseLayout.SellShop, "sell-shop") })
        {
            player.WalkTo(stall.ToWorld(new Vector3(0f, 0f, -3.2f)));
            album.Take(game, $"behind-{name}");
        }

        player.WalkTo(BaseLayout.Start.Position);
        game.Drag(Screen.Size * new Vector2(0.5f, 0.35f), Screen.Size * new Vector2(0.5f, 0.95f));
        game.Drag(Screen.Size * new Vector2(0.5f, 0.35f), Screen.Size * new Vector2(0.5f, 0.95f));
        album.Take(game, "lowest-pitch");
        game.Drag(Screen.Size * new Vector2(0.5f, 0.95f), Screen.Size * new Vector2(0.5f, 0.5f));

        player.Buy("Radish Seed");
        player.Select("Radish Seed");
        player.Approach(player.OpenBeds.First(bed => bed.IsEmpty).Require<PlantSlotInteraction>());
        album.Take(game, "bed-highlight");
        var bed = player.Focus as Component;
        player.Plant("Radish Seed");
        album.Take(game, "seedling");

        // The next bed's prompt, with the growing plant's timer behind it.
        game.Get<IInventoryService>().AddItemsToInventory("Radish Seed", 1);
        player.Select("Radish Seed");
        player.Approach(player.OpenBeds.First(bed => bed.IsEmpty).Require<PlantSlotInteraction>());
        album.Take(game, "prompt-before-a-growing-bed");

        // Just past the growing plant, whose label stands between the camera and the gardener.
        player.WalkTo(bed!.Transform.Position + new Vector3(0f, 0f, -1.7f));
        player.LookAlong(Vector3.Back);
        album.Take(game, "past-a-growing-plant");

        AtTheSellShop(album, game, "sell-shop");

        // With the stall at the gardener's back, the camera looks over its roof.
        player.LookAlong(BaseLayout.SellShop.Rotation.Rotate(Vector3.Forward));
        album.Take(game, "back-to-the-sell-shop");
        player.WalkTo(BaseLayout.Burrow.ToWorld(new Vector3(0f, 0f, 7f)));
        player.LookAlong(Vector3.Back);
        album.Take(game, "burrow");
    }

    /// <summary>The prompts that the gardener meets with a Skrimbo held over his head.</summary>
    public static void Holding(Album album)
    {
        using var game = Playthrough.NewGame();
        var player = game.Player;
        var skrimbo = player.Catalogue.GetItemConfigs(ItemType.SlotSkrimbo)[0].Id;
        game.Get<IInventoryService>().AddItemsToInventory(skrimbo, 1);
        player.Select(skrimbo);

        player.Approach(Stage.FindAll<UnlockSlotByReward>().First());
        album.Take(game, "holding-before-a-locked-bed");
        AtTheSellShop(album, game, "holding-at-the-sell-shop");
    }

    private static void AtTheSellShop(Album album, Playthrough game, string name)
    {
        game.Player.Approach(Stage.Find<SkrimboShop>()!);
        album.Take(game, name);

        // At the counter, with the camera at the gardener's back: its buttons stand beside, and never over, the gardener.
        game.Player.WalkTo(BaseLayout.SellShop.ToWorld(new Vector3(0f, 0f, 2.4f)));
        game.Player.LookAlong(BaseLayout.SellShop.Rotation.Rotate(Vector3.Back));
        album.Take(game, $"{name}-counter");
    }

    /// <summary>The camera swung out over the verge, looking across the fence at the gardener.</summary>
    public static void Fence(Album album)
    {
        using var game = Playthrough.NewGame();
        var player = game.Player;
        foreach (var inside in (float[])[4f, 2f, 0.8f])
        {
            player.WalkTo(new Vector3(6f, 0f, 14f - inside));
            player.LookAlong(Vector3.Back);
            album.Take(game, $"across-the-fence-{inside}");
        }
    }

    public static void FullBase(Album album)
    {
        using var game = Playthrough.NewGame();
        var player = game.Player;
        game.FillBase();
        player.Select(ItemTable.BatId);
        player.Wait(20);
        foreach (var quality in Enum.GetValues<QualityLevel>())
            album.Take(game, $"full-base-{quality}".ToLowerInvariant(), quality);

        player.WalkTo(BaseLayout.Lanes[0].Entrance + new Vector3(1f, 0f, -5f));
        game.RunUntil(() => IsUnderFire(BaseLayout.Lanes[0].Trigger), seconds: 120);
        game.RunFor(0.12);
        album.Snap(game, "fight");

        player.WalkTo(BaseLayout.CreatureSlots[0].Spot.ToWorld(new Vector3(-4f, 0f, 5f)));
        album.Take(game, "pedestals");

        static bool IsUnderFire(Bounds lane) => CountAround<MovementAlongPath>(lane.Center) > 0
            && CountAround<Projectile>(lane.Center) > 2
            && CountAround<FloatingText>(lane.Center) > 1;

        static int CountAround<T>(Vector3 place) where T : Component =>
            Stage.FindAll<T>().Count(thing => Vector3.Distance(thing.Transform.Position, place) < 4f);
    }

    public static void Devices(Album album)
    {
        using (var phone = Playthrough.NewGame(platform => platform with { Device = new() { Platform = PlatformKind.Android } }))
        {
            phone.Resize(1560, 720);
            album.Take(phone, "phone");
        }

        using var game = Playthrough.NewGame();
        foreach (var (width, height) in new[] { (1024, 768), (1920, 1080), (2560, 1080) })
        {
            game.Resize(width, height);
            album.Take(game, $"hud-{width}x{height}");
        }
    }
}
