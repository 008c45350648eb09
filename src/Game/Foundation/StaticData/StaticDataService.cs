namespace Game.Scripts.Infrastructure.Service;

/// <summary>The designer's three bundles. They are empty until <see cref="LoadAll"/>, which is the game's first act.</summary>
public interface IStaticDataService : IService
{
    ConfigsProvider Configs { get; }

    DataProvider Data { get; }

    RegistryProvider Registry { get; }

    void LoadAll();
}

public sealed class StaticDataService(IAssetProvider assetProvider) : IStaticDataService
{
    public ConfigsProvider Configs { get; private set; } = null!;

    public DataProvider Data { get; private set; } = null!;

    public RegistryProvider Registry { get; private set; } = null!;

    // The copies are shallow, so the registry reaches the same assets as the other two bundles.
    public void LoadAll()
    {
        Configs = assetProvider.Load<ConfigsProvider>(GameAssetPath.ConfigsProvider) with { };
        Data = assetProvider.Load<DataProvider>(GameAssetPath.DataProvider) with { };
        Registry = assetProvider.Load<RegistryProvider>(GameAssetPath.RegistryProvider) with { };
    }
}
