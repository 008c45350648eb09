using Game.Scripts.Interaction;
using Game.Scripts.Skrimbos;

namespace SkrimboGarden.Content.Templates;

/// <summary>Puts the row of creature slots on the island.</summary>
internal static class Pedestals
{
    /// <summary>The first one starts open.</summary>
    public static SkrimboSlot[] AddTo(SceneObject parent)
    {
        var row = parent.AddChild("Pedestals");
        return [.. BaseLayout.CreatureSlots.Select((layout, index) => AddSlot(row, layout, isOpen: index == 0))];
    }

    private static SkrimboSlot AddSlot(SceneObject row, SlotLayout layout, bool isOpen)
    {
        var root = layout.Spot.Place(layout.Id, row);

        // Both views share one solid, so that a purchase does not take the ground from under whoever stands on it.
        root.AddSolidRound(Vector3.Zero, Props.PedestalFoot, Props.PedestalTop);
        var slot = root.Add(new SkrimboSlot(isOpen)
        {
            Id = layout.Id,
            LockView = Props.AddLockedPedestal(root),
            UnlockView = Props.AddOpenPedestal(root),
            Parent = root.AddChild("Top", Vector3.Up * Props.PedestalTop).Transform,
        });

        // To one side of the pedestal, where the gardener who stands before it does not hide it.
        var use = WorldButton.AddTo(root, new Vector3(1.9f, 1f, 0.6f), icon: Icons.Skrimbo);
        var buy = WorldButton.AddTo(root, Vector3.Up * 2.6f, hue: Hue.Gold, icon: Icons.Lock);
        // The player's reach is measured from here, so that a gardener before the pedestal has it at hand rather than
        // the bed behind them.
        var front = root.AddChild("Front", Vector3.Forward * 1.25f);
        front.Layer = Layer.Named(Interactor.LayerNames);
        front.Add(new SphereCollider { IsTrigger = true, Radius = 0.8f });
        front.Add(new SkrimboSlotInteraction
        {
            Slot = slot,
            Canvas = use.Canvas,
            Text = use.Label,
            UiTracker = use.Canvas.Transform,
        });
        front.Add(new BuySlotInteraction
        {
            Slot = slot,
            InteractionCanvas = buy.Canvas,
            PriceText = buy.Label,
            CanvasTracker = buy.Canvas.Transform,
        });
        return slot;
    }
}
