using Game.Scripts.Combat;
using Game.Scripts.Infrastructure.Service;
using Game.Scripts.Interaction;
using Game.Scripts.Lanes;
using Game.Scripts.Skrimbos;
using SkrimboGarden.Content;

namespace SkrimboGarden.Testing;

public sealed partial class Player
{
    private const float BatReach = 1.6f;

    /// <summary>In order of purchase.</summary>
    public List<PlantLine> Lanes => game.Get<IPlantLinesProvider>().GetAll();

    /// <summary>The beds that can be planted in, or have been.</summary>
    public List<PlantSlot> OpenBeds => [.. Lanes.SelectMany(lane => lane.Slots).Where(bed => bed.Unlocked)];

    public List<SkrimboSlot> Pedestals => game.Get<ISkrimboSlotsProvider>().GetAll();

    public PlantSlot BuyAndPlant(string seedId)
    {
        Buy(seedId);
        return Plant(seedId);
    }

    /// <summary>Plants a seed or a plant; in the first empty bed unless one is given.</summary>
    public PlantSlot Plant(string itemId, PlantSlot? bed = null)
    {
        bed ??= OpenBeds.First(open => open.IsEmpty);
        Achieve(() => !bed.IsEmpty, () => UseWith(itemId, bed.Require<PlantSlotInteraction>()));
        return bed;
    }

    public void Dig(PlantSlot bed) =>
        Achieve(() => bed.IsEmpty, () => UseWith(ItemTable.ShovelId, bed.Require<PlantSlotInteraction>()));

    /// <summary>Puts a Skrimbo on a pedestal, or swaps it in; on the first empty one unless one is given.</summary>
    public SkrimboSlot Place(string skrimboId, SkrimboSlot? pedestal = null)
    {
        pedestal ??= Pedestals.First(slot => slot is { Unlocked: true, IsEmpty: true });
        Achieve(() => pedestal.Get()?.id == skrimboId, () => UseWith(skrimboId, PartOf<SkrimboSlotInteraction>(pedestal)));
        return pedestal;
    }

    /// <summary>Steps onto a pedestal's coin pad.</summary>
    public void Collect(SkrimboSlot pedestal)
    {
        WalkTo(pedestal.Transform.ToWorldPoint(BaseLayout.CoinPadOffset * 2f));
        WalkTo(pedestal.Transform.ToWorldPoint(BaseLayout.CoinPadOffset));
    }

    /// <summary>Clicks on the sky, which swings the bat if that is in hand.</summary>
    public void Swing() => game.Click(Screen.Size * new Vector2(0.5f, 0.9f));

    /// <summary>Goes after the weakest Skrimbo of the first lane with the bat, until one has been caught.</summary>
    public void Hunt(double seconds = 120)
    {
        var (caught, deadline) = (SkrimboCount(), Time.Real + seconds);
        var range = BaseLayout.Lanes[0].Trigger;
        Select(ItemTable.BatId);
        WalkTo(range.Center with { Z = range.Min.Z });

        while (SkrimboCount() == caught)
        {
            if (Time.Real > deadline)
                throw new TimeoutException($"No Skrimbo was caught within {seconds} s.");

            var prey = Stage.FindAll<Health>()
                .Where(walker => walker.Transform.Position is var at && MathF.Abs(at.X) < range.Extents.X && at.Z > range.Min.Z)
                .MinBy(walker => walker.CurrentHealth);
            if (prey is null)
                WalkTo(range.Center with { Z = range.Min.Z });
            while (prey.Exists())
                Chase(prey);
            Stand();
        }
    }

    private static T PartOf<T>(Component whole) where T : class =>
        whole.SceneObject.GetInChildren<T>() ?? throw new InvalidOperationException($"{whole} shows no {typeof(T).Name}.");

    private int SkrimboCount() => Owned(ItemType.SlotSkrimbo).Sum(item => Count(item.Id));

    private void Chase(Health prey)
    {
        var way = WayTo(prey.Transform.Position);
        if (way.Length() > BatReach)
        {
            Step(way);
            return;
        }

        Stand();
        Swing();
    }

    private void UseWith<T>(string itemId, T thing) where T : Component, IInteractable
    {
        Select(itemId);
        Use(thing);
    }
}
