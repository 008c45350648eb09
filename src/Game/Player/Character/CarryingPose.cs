namespace Game.Scripts.Player;

/// <summary>Holds the arms up under whatever is carried over the head, by raising the animator's flag.</summary>
public sealed class CarryingPose(ItemShower items, Animator animator, string flag) : Component
{
    protected override void OnFrame() =>
        animator.SetFlag(flag, items.CurrentItemConfig?.EquipmentSlot == EquipmentSlotType.OverHead);
}
