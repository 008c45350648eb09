using Game.Scripts.Infrastructure.Service;

namespace SkrimboGarden.Testing;

/// <summary>The end of a long game, without the playing: all bought, a grown plant in every bed, every pedestal taken.</summary>
public static class FullBase
{
    public static void FillBase(this Playthrough game)
    {
        var player = game.Player;
        player.Lanes.ForEach(lane => lane.Unlock(true));

        var plants = player.Catalogue.GetItemConfigs(ItemType.Plant);
        foreach (var (index, bed) in player.Lanes.SelectMany(lane => lane.Slots).Index())
        {
            bed.Unlock();
            bed.Add(plants[index % plants.Count].Id);
            bed.GetPlant()!.PlantGrowing.Complete();
        }

        // One more than a row apart, so that each is of another kind and the variants take turns.
        var skrimbos = player.Catalogue.GetItemConfigs(ItemType.SlotSkrimbo);
        foreach (var (index, pedestal) in player.Pedestals.Index())
        {
            pedestal.SceneObject.SetActive(true);
            pedestal.SetState(unlocked: true);
            pedestal.Add(skrimbos[index * (player.Pedestals.Count + 1) % skrimbos.Count].Id);
        }

        game.RunFrames();
    }
}
