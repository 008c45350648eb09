using Game.Scripts.Skrimbos;

namespace Game.Scripts.Tutorial;

/// <summary>Put the Skrimbo on a pedestal. When no open one is free, there is nothing left to teach.</summary>
public sealed class MoveToSkrimboSlotTutorialStep(
    ISkrimboSlotsProvider slotsProvider, ITutorialFactory factory, IPlayerProvider playerProvider) : TutorialStep
{
    public override void Execute()
    {
        Log.Info("[Tutorial] MoveToSkrimboSlotTutorialStep Execute");
        // The first empty pedestal may still be locked; the path then leads to the first empty one that is open.
        var target = slotsProvider.GetEmpty() is { Unlocked: false }
            ? slotsProvider.GetAll().Find(slot => slot is { IsEmpty: true, Unlocked: true })
            : slotsProvider.GetEmpty();
        if (target is null)
        {
            Complete();
            return;
        }

        ShowPath(factory, playerProvider, target);
        if (target.SceneObject.GetInChildren<SkrimboSlotInteraction>(includeInactive: true) is { } interaction)
            ShowFinger(factory, interaction.Canvas.Transform.Children[0]);

        var slots = slotsProvider.GetAll();
        slots.ForEach(slot => slot.SetInSlot += OnSkrimboSetInSlot);
        AtEnd(() => slots.ForEach(slot => slot.SetInSlot -= OnSkrimboSetInSlot));
    }

    private void OnSkrimboSetInSlot()
    {
        Log.Info("[Tutorial] MoveToSkrimboSlot TUTORIAL Complete");
        Complete();
    }
}
