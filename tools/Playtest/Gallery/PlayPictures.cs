using Game.Scripts.Combat;
using Game.Scripts.Economy;
using Game.Scripts.Lanes;
using Game.Scripts.Skrimbos;
using SkrimboGarden.Content;

namespace SkrimboGarden.Playtest;

/// <summary>The garden as it is played: by a newcomer, at its fullest, and on other screens.</summary>
internal static class PlayPictures
{
    public static void Tutorial(Album album)
    {
        using var game = Playthrough.Newcomer();
        var player = game.Player;
        album.Take(game, "first-view");
        while (player.TutorialStep is { } step)
        {
            album.Take(game, $"tutorial-{step:00}");
            player.FollowHints(untilStep: step + 1);
        }

        player.Wait(10);
        album.Take(game, "coin-pad");

        player.Buy("Radish Seed");
        player.Select("Radish Seed");
        player.Approach(player.OpenBeds.First(bed => bed.IsEmpty).Require<PlantSlotInteraction>());
        album.Take(game, "bed-highlight");
        player.Plant("Radish Seed");
        album.Take(game, "seedling");

        player.Approach(Stage.Find<SkrimboShop>()!);
        album.Take(game, "sell-shop");
        player.WalkTo(BaseLayout.Burrow.ToWorld(new Vector3(0f, 0f, 7f)));
        album.Take(game, "burrow");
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

        player.WalkTo(new Vector3(0f, 0f, 6f));
        game.Drag(Screen.Size * new Vector2(0.2f, 0.6f), Screen.Size * new Vector2(0.67f, 0.6f));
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
