using SkrimboGarden.Content;
using SkrimboGarden.Content.Scenery;

namespace Game.Tests;

public sealed class IslandTests
{
    [Fact]
    public void Everything_the_player_uses_can_be_walked_to_and_nothing_beyond_the_fence()
    {
        using var game = Playthrough.NewGame();
        Vector3[] places =
        [
            .. BaseLayout.Lanes.SelectMany(lane => lane.Beds).Select(bed => bed.Spot.Position),
            .. BaseLayout.Lanes.Select(lane => lane.Sign.Position),
            .. BaseLayout.CreatureSlots.Select(slot => slot.Spot.ToWorld(BaseLayout.CoinPadOffset)),
            BaseLayout.SeedStand.ToWorld(Vector3.Forward * 2.5f),
            BaseLayout.SellShop.ToWorld(Vector3.Forward * 2.5f),
        ];

        Assert.All(places, place => Assert.True(Navigation.TryFindPath(Vector3.Zero, place, []), $"No way to {place}."));
        Assert.False(Navigation.TryFindPath(Vector3.Zero, BaseLayout.Garden.Min + new Vector3(1, 0, 1), []));
    }

    [Fact]
    public void Running_and_jumping_at_the_fence_keeps_the_player_in_the_garden()
    {
        using var game = Playthrough.NewGame();
        game.Hold(Key.S);
        game.Hold(Key.A);
        for (var jump = 0; jump < 30; jump++)
        {
            game.Press(Key.Space);
            game.RunFor(seconds: 0.3);
        }

        Assert.InRange(Relief.BeyondFence(game.Player.Position), -1.5f, 0f);
    }

    [Fact]
    public void Pedestals_lie_ever_farther_from_the_origin_since_the_nearest_locked_one_is_offered_next()
    {
        var distances = BaseLayout.CreatureSlots.Select(slot => slot.Spot.Position.Length()).ToList();

        Assert.Equal(distances.Order(), distances);
    }
}
