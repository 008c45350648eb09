namespace Game.Scripts.UI;

/// <summary>Makes the windows and registers them. Without a parent, a window goes under the scene's interface root.</summary>
public interface IUiFactory
{
    CharacterUi CreateCharacterUi(Transform? parent);

    HotbarView CreateHotbarView(Transform? parent);

    MoneyUi CreateMoneyUi(Transform? parent);

    InventoryView CreateInventoryPanel(Transform? parent);

    WikiWindow CreateWikiPanel(Transform? parent);

    SettingPanel CreateSettingPanel(Transform? parent);

    RateMePanel CreateRateMePanel(Transform? parent);

    PlantShopWindow CreatePlanSeedsShop(Transform? parent);

    CollectOfflineEarnings CreateCollectOfflineEarnings(Transform? parent);

    UnlockSkrimboSlotRewardOfferWindow CreateUnlockSkrimboSlotRewardOffer(Transform? parent);

    AdBreakOverlay CreateAdBreak(Transform? parent);

    /// <summary>
    /// Makes a window from the one template listed for its type, under whatever path, so that a new window needs no
    /// method here and no path of its own in <see cref="GameAssetPath"/>.
    /// </summary>
    /// <exception cref="InvalidOperationException">No template, or more than one, is listed for the type.</exception>
    T CreateWindow<T>(Transform? parent = null) where T : BaseWindow;
}

public sealed class UiFactory(IAssetProvider assetProvider, IWindowService windowService) : IUiFactory
{
    private Transform? _uiRoot;

    // The windows that the game has always made by name; each is made from the template listed for its type.
    public CharacterUi CreateCharacterUi(Transform? parent) => CreateWindow<CharacterUi>(parent);

    public HotbarView CreateHotbarView(Transform? parent) => CreateWindow<HotbarView>(parent);

    public MoneyUi CreateMoneyUi(Transform? parent) => CreateWindow<MoneyUi>(parent);

    public InventoryView CreateInventoryPanel(Transform? parent) => CreateWindow<InventoryView>(parent);

    public WikiWindow CreateWikiPanel(Transform? parent) => CreateWindow<WikiWindow>(parent);

    public SettingPanel CreateSettingPanel(Transform? parent) => CreateWindow<SettingPanel>(parent);

    public RateMePanel CreateRateMePanel(Transform? parent) => CreateWindow<RateMePanel>(parent);

    public PlantShopWindow CreatePlanSeedsShop(Transform? parent) => CreateWindow<PlantShopWindow>(parent);

    public CollectOfflineEarnings CreateCollectOfflineEarnings(Transform? parent) => CreateWindow<CollectOfflineEarnings>(parent);

    public UnlockSkrimboSlotRewardOfferWindow CreateUnlockSkrimboSlotRewardOffer(Transform? parent) =>
        CreateWindow<UnlockSkrimboSlotRewardOfferWindow>(parent);

    public AdBreakOverlay CreateAdBreak(Transform? parent) => CreateWindow<AdBreakOverlay>(parent);

    public T CreateWindow<T>(Transform? parent = null) where T : BaseWindow
    {
        var path = TemplatePath<T>();
        var window = assetProvider.InstantiateContainerImmediately<T>(path, Vector3.Zero, Quaternion.Identity, parent: null);
        window.Transform.SetParent(parent.Exists() ? parent : GetOrCreateUiRoot(), keepWorldPose: false);
        windowService.RegisterWindow(window);
        return window;
    }

    private static string TemplatePath<T>() where T : BaseWindow
    {
        var paths = Resources.PathsOf<Template<T>>().ToList();
        return paths.Count == 1
            ? paths[0]
            : throw new InvalidOperationException(
                $"A window {typeof(T).Name} needs one template listed for it, and {paths.Count} are: {string.Join(", ", paths)}");
    }

    private Transform GetOrCreateUiRoot() => _uiRoot.Exists() ? _uiRoot : _uiRoot = new SceneObject("[UI]").Transform;
}
