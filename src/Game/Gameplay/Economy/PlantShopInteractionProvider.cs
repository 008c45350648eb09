using Game.Scripts.UI;

namespace Game.Scripts.Economy;

/// <summary>The game scene's seed stand, for those who live outside the scene.</summary>
public interface IPlantShopInteractionProvider
{
    void Register(PlantShopInteraction stand);

    PlantShopInteraction? Get();
}

public sealed class PlantShopInteractionProvider : IPlantShopInteractionProvider
{
    private PlantShopInteraction? _stand;

    public void Register(PlantShopInteraction stand) => _stand = stand;

    public PlantShopInteraction? Get() => _stand.Exists() ? _stand : null;
}
