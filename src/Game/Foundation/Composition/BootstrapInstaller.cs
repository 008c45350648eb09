/*
 * Binds the game's services group by group, then loads the static data and enters the first game
 * state. InstallBindings fills the container, and Initialize later resolves the state machine from
 * it, hands it the state factory and enters BootstrapState. The component also binds itself, so
 * that services can ask for IRoutineRunner and run routines on it. The providers bound here start
 * without scene objects, which GameplaySceneInstallers registers with them. Auto-save is bound
 * apart from this, in AutoSaveInstaller.
 */
using System.Collections;
using Game.Scripts.Cameras;
using Game.Scripts.Collection;
using Game.Scripts.Combat;
using Game.Scripts.Controls;
using Game.Scripts.Economy;
using Game.Scripts.Enemies;
using Game.Scripts.Infrastructure.Signals;
using Game.Scripts.Infrastructure.States;
using Game.Scripts.Inventory;
using Game.Scripts.Lanes;
using Game.Scripts.Plants;
using Game.Scripts.Player;
using Game.Scripts.RateMe;
using Game.Scripts.Skrimbos;
using Game.Scripts.Tutorial;
using Game.Scripts.UI;

namespace Game.Scripts.Infrastructure.RootComposition;

/// <summary>The composition root: binds every service of the game and starts its state chain.</summary>
public sealed class BootstrapInstaller : Component, IInstaller, IInitializable, IRoutineRunner
{
    /// <summary>
    /// Kept because Initialize resolves services that this same component binds, rather than taking
    /// them through Construct.
    /// </summary>
    private Container _container = null!;

    public void Construct(Container container) => _container = container;

    // Services are initialised and ticked in the order in which they are bound.
    public void InstallBindings(Bindings bindings)
    {
        // The bus comes first because BindSignals, at the end, declares its signals on the same
        // bindings.
        bindings.InstallSignalBus();
        BindInfrastructureServices(bindings);
        BindAssetManagementServices(bindings);
        BindInputServices(bindings);
        BindGameplayFactories(bindings);
        BindGameplayServices(bindings);
        BindSignals(bindings);
        // An application-wide setting, made once here, so the display stays on even while the
        // player only watches.
        Screen.SleepTimeout = Screen.NeverSleep;
    }

    public void Initialize()
    {
        // The machine gets its factory before the first Enter, since entering a state is what
        // calls for one to be made.
        var stateMachine = _container.Resolve<IGameStateMachine>();
        stateMachine.Initialize(_container.Resolve<IStateFactory>());

        // Without a network the chain applies the stored remote documents at once, so the assets have to be there.
        _container.Resolve<IStaticDataService>().LoadAll();
        stateMachine.Enter<BootstrapState>();
    }

    /// <summary>
    /// Implemented explicitly, so the call inside reaches the inherited StartRoutine. As a public
    /// method of the same name it would call itself without end.
    /// </summary>
    Routine IRoutineRunner.StartRoutine(IEnumerator routine) => StartRoutine(routine);

    /// <summary>
    /// The handle must not be null here; StopRoutineSafely is the way in for callers that may hold
    /// none.
    /// </summary>
    void IRoutineRunner.StopRoutine(Routine handle) => handle.Stop();

    private void BindInfrastructureServices(Bindings bindings)
    {
        // Binding this component comes ahead of the services below, and binding order is also
        // initialisation order, so moving this line changes when the state chain starts.
        bindings.BindInterfacesOf(this);
        bindings.BindAllAndSelf<TimeTrackService>().AtStart();
        bindings.BindAllAndSelf<AdBreakService>().AtStart();
        bindings.Bind<IStateFactory, StateFactory>();
        bindings.Bind<IGameStateMachine, GameStateMachine>();
        bindings.BindAllAndSelf<FadeService>().AtStart();
        bindings.Bind<ISaveLoadService, SaveLoadService>();
        bindings.Bind<IPlayerProgressService, ProgressService>();
        bindings.Bind<ISceneLoaderService, SceneLoaderService>();
        bindings.Bind<IRandomService, RandomService>();
        bindings.BindAllAndSelf<SendAnalyticsService>();
        bindings.Bind<IRemoteConfigService, RemoteConfigService>();
        bindings.Bind<IRemoteConfigApplier, RemoteApplier>();
    }

    private static void BindAssetManagementServices(Bindings bindings)
    {
        bindings.Bind<IAssetProvider, AssetProvider>();
        bindings.Bind<IStaticDataService, StaticDataService>();
    }

    /// <summary>
    /// Both input sources are bound on every platform, with no choice made here. They stand before
    /// AdaptiveInputService, so they are also ticked before it.
    /// </summary>
    private static void BindInputServices(Bindings bindings)
    {
        bindings.BindAllAndSelf<MobileInputSource>();
        bindings.BindAllAndSelf<StandaloneInputSource>();
        bindings.BindAllAndSelf<AdaptiveInputService>();
        bindings.BindAllAndSelf<AdaptiveCameraLookService>();
        bindings.Bind<ICameraControllerService, CameraControllerService>();
        bindings.Bind<IWindowService, WindowService>();
    }

    /// <summary>
    /// Binding a factory here does not enter it in the FactoryContainer; that takes a separate Set
    /// call.
    /// </summary>
    private static void BindGameplayFactories(Bindings bindings)
    {
        bindings.Bind<IFactoryContainer, FactoryContainer>();
        bindings.Bind<IUiFactory, UiFactory>();
        bindings.Bind<IInventoryItemFactory, InventoryItemFactory>();
        bindings.Bind<IPlayerProvider, PlayerProvider>();
        bindings.Bind<IGameFactory, GameFactory>();
        bindings.Bind<IPlantFactory, PlantFactory>();
        bindings.Bind<ISkrimboFactory, SkrimboFactory>();
        bindings.Bind<IProjectileFactory, ProjectileFactory>();
        bindings.Bind<IParticleFactory, ParticleFactory>();
        bindings.Bind<IFloatingTextFactory, FloatingTextFactory>();
        bindings.Bind<IPlantShopInteractionProvider, PlantShopInteractionProvider>();
        bindings.Bind<ITutorialFactory, TutorialFactory>();
        bindings.Bind<ITutorialService, TutorialService>();
        // Bound without an interface, so it has to be asked for by its class.
        bindings.BindSelf<OpenPlantShopTutorialStep>();
    }

    /// <summary>
    /// The slot, line and spawner providers belong to the root and not to the scene, so they can be
    /// injected before the scene's objects exist.
    /// </summary>
    private static void BindGameplayServices(Bindings bindings)
    {
        bindings.BindAllAndSelf<ProgressRegistry>();
        bindings.BindAllAndSelf<CurrencyService>();
        bindings.BindAllAndSelf<EnemyRewardService>().AtStart();
        bindings.BindAllAndSelf<SettingService>().AtStart();
        bindings.BindAllAndSelf<AutoCollectService>().AtStart();
        bindings.BindAllAndSelf<InventoryService>();
        bindings.BindAllAndSelf<EquipmentPlayerService>();
        bindings.BindAllAndSelf<SkrimboSlotsProvider>();
        bindings.BindAllAndSelf<PlantLinesProvider>();
        bindings.BindAllAndSelf<LineEnemyProvider>();
        bindings.BindAllAndSelf<OfflineEarningsService>();
        bindings.BindAllAndSelf<PlantShopService>().AtStart();
        bindings.BindAllAndSelf<WikiService>().AtStart();
        bindings.BindAllAndSelf<RateMeService>().AtStart();
        bindings.Bind<ISkrimboSlotVisibilityService, SkrimboSlotVisibilityService>();
        bindings.Bind<ISkrimboSpawnerProvider, SkrimboSpawnerProvider>();
    }

    /// <summary>
    /// Both signal records of UpdateInventorySignal.cs are declared here, and a new signal needs
    /// its own line.
    /// </summary>
    private static void BindSignals(Bindings bindings)
    {
        bindings.DeclareSignal<UpdateInventorySignal>();
        bindings.DeclareSignal<TimeTrackCompletedSignal>();
    }
}
