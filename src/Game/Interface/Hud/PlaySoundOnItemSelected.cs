/*
 * Links the inventory service's SlotSelected event to a sound while the component is enabled.
 * Selections made while it is disabled stay silent. Construct has to run before the first
 * OnEnable, which already uses the service.
 */
using Game.Scripts.Audio;
using Game.Scripts.Inventory;

namespace Game.Scripts.UI;

/// <summary>Plays a sound whenever an inventory slot becomes the selected one.</summary>
public sealed class PlaySoundOnItemSelected : Component
{
    private IInventoryService _inventoryService = null!;

    public string SoundName { get; init; } = FXSoundNames.ChoiceSubject;

    public void Construct(IInventoryService inventoryService) => _inventoryService = inventoryService;

    protected override void OnEnable() => _inventoryService.SlotSelected += Play;

    protected override void OnDisable() => _inventoryService.SlotSelected -= Play;

    private void Play() => SoundsController.PlaySound(SoundName);
}
