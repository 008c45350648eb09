using Engine.UI;
using Game.Scripts.Economy;

namespace Game.Scripts.UI;

/// <summary>The label over the seed stand that counts down to the next restock.</summary>
public sealed class TimeToRefreshPlantStoreCanvas : BaseCanvas
{
    private readonly RestockClock _clock = new("New seeds in:\n");
    private IPlantShopService? _plantShopService;

    public Text? TimerText { get; init; }

    public void Construct(IPlantShopService plantShopService) => _plantShopService = plantShopService;

    protected override void OnFrame()
    {
        if (TimerText.Exists() && _plantShopService is not null)
            _clock.Show(TimerText, _plantShopService.GetTimeUntilRefresh());
    }
}
