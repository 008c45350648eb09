using Engine.UI;
using Game.Scripts.Economy;
using Game.Scripts.Infrastructure.Service;
using Game.Scripts.Lanes;
using Game.Scripts.Skrimbos;
using Game.Scripts.UI;

namespace SkrimboGarden.Testing;

public sealed partial class Player
{
    public PlantShopWindow OpenSeedShop()
    {
        var shop = (PlantShopWindow)game.Get<IWindowService>().TryGet(WindowIds.PlantShop)!;
        Achieve(() => shop.IsVisible, () =>
        {
            Use(game.Get<IPlantShopInteractionProvider>().Get()!);
            game.RunFor(0.3);
        });
        return shop;
    }

    /// <summary>The row of the open seed shop that offers a seed. Every purchase makes the rows anew.</summary>
    public PlantShopItemUi RowOf(string seedId) => game.Label(seedId).SceneObject.GetInParents<PlantShopItemUi>()!;

    /// <summary>Buys one of each seed named, in one visit to the stand.</summary>
    public void Buy(params IEnumerable<string> seedIds)
    {
        foreach (var seedId in seedIds)
        {
            var owned = Count(seedId);
            Achieve(() => Count(seedId) > owned, () => ScrollToAndClick(RowOf(seedId).BuyButton), within: OpenSeedShop());
        }

        ClearScreen();
    }

    public void SellSkrimbos() => Sell(ItemType.SlotSkrimbo, shop => shop.SellAllSkrimosButton);

    public void SellPlants() => Sell(ItemType.Plant, shop => shop.SellAllPlantsButton);

    public void SellItemInHand() => Sell(InHand!.ItemType, shop => shop.SellItemInHandButton);

    public void BuyLane(PlantLine lane) => Achieve(() => lane.Unlocked, () => Use(PartOf<BuyLineInteraction>(lane)));

    public void BuyPedestal(SkrimboSlot pedestal) =>
        Achieve(() => pedestal.Unlocked, () => Use(PartOf<BuySlotInteraction>(pedestal)));

    private void Sell(ItemType kind, Func<SkrimboShop, Button> button)
    {
        var shop = Stage.Find<SkrimboShop>()!;
        var sold = false;
        void Note(string itemId, int amount) => sold = true;

        Inventory.GetInventory().ItemsRemoved += Note;
        Achieve(() => sold || Owned(kind) is [], () =>
        {
            Approach(shop);
            game.RunFor(0.3);

            // The buttons stand beside the stall, so a camera turned elsewhere has to be turned to them first.
            if (!game.CanReach(button(shop)))
            {
                LookAlong(button(shop).Transform.Position - Position);
                game.RunFor(0.3);
            }

            TryClick(button(shop));
        });
        Inventory.GetInventory().ItemsRemoved -= Note;
    }
}
