/*
 * Holds the player in the seed shop until the seed turns up in the inventory. Execute starts two
 * things side by side: the Guide routine, which each frame puts the finger on the first row and
 * sets the lock on the shop's buttons, and an inventory handler, which finds the seed, shuts the
 * shop and completes the step. What is given to AtEnd undoes both and frees the buttons.
 */
using System.Collections;
using Game.Scripts.Economy;
using Game.Scripts.Infrastructure.RootComposition;
using Game.Scripts.Inventory;
using Game.Scripts.UI;
using QOR;

namespace Game.Scripts.Tutorial;

/// <summary>Buy the first seed. The shop stays open until then, provided that the seed can be had.</summary>
public sealed class BuyPlantSeedsTutorialStep(
    IWindowService windowService,
    ITutorialFactory factory,
    IPlantShopService shopService,
    IInventoryService inventoryService,
    ICurrencyService currencyService,
    IRoutineRunner routineRunner) : TutorialStep
{
    public const string PlantId = "Radish Seed";

    /// <summary>
    /// Stock is needed either way; with one seed left and too few coins, a ready rewarded advert
    /// still makes this true.
    /// </summary>
    private bool CanGetSeed =>
        shopService.GetAvailableQuantity(PlantId) > 0
        && (currencyService.Has(shopService.GetPlantPrice(PlantId)) || AdsManager.IsAdReady(AdKind.Rewarded));

    public override void Execute()
    {
        var window = windowService.TryGet(WindowIds.PlantShop) as PlantShopWindow
            ?? throw new InvalidOperationException("The scene has no seed-shop window.");
        shopService.ForceRefresh();

        var guiding = routineRunner.StartRoutine(Guide(window));
        inventoryService.AnyItemUpdate += InventoryUpdated;
        AtEnd(() =>
        {
            // While it runs, the routine sets the lock anew each frame, so it has to stop for the
            // unlocking below to last.
            routineRunner.StopRoutine(guiding);
            inventoryService.AnyItemUpdate -= InventoryUpdated;
            SetLocked(window, false);
        });
    }

    private static void SetLocked(PlantShopWindow window, bool locked)
    {
        if (!window.Exists())
            return;
        window.CloseButton.Interactable = !locked;
        window.RefreshButton?.Interactable = !locked;
    }

    // Every purchase and restock makes the rows anew, and coins, stock and adverts all come and go.
    private IEnumerator Guide(PlantShopWindow window)
    {
        SceneObject? finger = null;
        while (window.Exists())
        {
            var row = window.GetItemByIndex(0);
            // The finger is a child of the row's button and goes when that row is destroyed, so it
            // may have to be made again.
            if (!finger.Exists())
                finger = ShowFinger(factory, row.BuyButton.Transform);
            finger.Transform.SetParent(row.BuyButton.Transform, keepWorldPose: false);
            finger.Transform.Position = row.Transform.Position;

            // Frees the buttons once the seed is out of reach, so that the player is not shut in.
            SetLocked(window, CanGetSeed);
            yield return null;
        }
    }

    private void InventoryUpdated()
    {
        var slots = inventoryService.GetInventory().GetSlots();
        var index = Array.FindIndex(slots, slot => slot is { IsEmpty: false, ItemId: PlantId });
        if (index < 0)
            return;

        // Hiding and moving come before Complete, because the service starts the next step on
        // completion, and that one ends at once if its slot is empty.
        windowService.HideWindow(WindowIds.PlantShop);
        Log.Info($"slotIndex {index}");
        if (index > TutorialService.ItemSlot)
            inventoryService.SwitchSlots(index, TutorialService.ItemSlot);
        Log.Info($"[Tutorial] Buying {PlantId}");
        Complete();
    }
}
