using Game.Scripts.Audio;
using Game.Scripts.Economy;

namespace Game.Scripts.UI;

/// <summary>Plays a sound for every seed that is bought, be it with coins or with an advert.</summary>
public sealed class PlaySoundOnPlantSeedsBought : Component
{
    private IPlantShopService _plantShopService = null!;

    public string SoundName { get; init; } = FXSoundNames.BuySeeds;

    public void Construct(IPlantShopService plantShopService) => _plantShopService = plantShopService;

    protected override void OnStart() => _plantShopService.ItemBought += Play;

    protected override void OnDestroy() => _plantShopService.ItemBought -= Play;

    private void Play(string seedId, int unitsLeft) => SoundsController.PlaySound(SoundName);
}
