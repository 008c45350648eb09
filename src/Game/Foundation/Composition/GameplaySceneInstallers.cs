/*
 * Registers the game scene's slots, plant lines, shop interaction and spawner with providers that
 * BootstrapInstaller binds. Construct receives the providers, InstallBindings binds this component
 * so that its Initialize is run, and Initialize does the registering. Until then the providers
 * know nothing of this scene.
 */
using Game.Scripts.Economy;
using Game.Scripts.Lanes;
using Game.Scripts.Skrimbos;
using Game.Scripts.UI;

namespace Game.Scripts.Infrastructure.RootComposition;

/// <summary>Hands the game scene's fixtures to the services that outlive it.</summary>
public sealed class GameplaySceneInstallers : Component, IInstaller, IInitializable
{
    private ISkrimboSlotsProvider _skrimboSlotsProvider = null!;
    private IPlantLinesProvider _plantLinesProvider = null!;
    private IPlantShopInteractionProvider _shopInteractionProvider = null!;
    private ISkrimboSpawnerProvider _skrimboSpawnerProvider = null!;

    public required SkrimboSlot[] SkrimboSlots { get; init; }

    public required PlantLine[] PlantLines { get; init; }

    public required PlantShopInteraction PlantShopInteraction { get; init; }

    public required SkrimboSpawner SkrimboSpawner { get; init; }

    public void Construct(
        ISkrimboSlotsProvider skrimboSlotsProvider,
        IPlantLinesProvider plantLinesProvider,
        IPlantShopInteractionProvider shopInteractionProvider,
        ISkrimboSpawnerProvider skrimboSpawnerProvider)
    {
        (_skrimboSlotsProvider, _plantLinesProvider) = (skrimboSlotsProvider, plantLinesProvider);
        (_shopInteractionProvider, _skrimboSpawnerProvider) = (shopInteractionProvider, skrimboSpawnerProvider);
    }

    /// <summary>
    /// Only the component itself is bound; binding the providers again here could give the scene
    /// instances that the other services do not share.
    /// </summary>
    public void InstallBindings(Bindings bindings) => bindings.BindInterfacesOf(this);

    public void Initialize()
    {
        // Slots and lines are registered in array order, and an empty array registers nothing.
        foreach (var slot in SkrimboSlots)
            _skrimboSlotsProvider.Register(slot);
        foreach (var line in PlantLines)
            _plantLinesProvider.Register(line);
        _shopInteractionProvider.Register(PlantShopInteraction);
        _skrimboSpawnerProvider.Register(SkrimboSpawner);
    }
}
