/*
 * Builds the album's cards from the item database, and rebuilds them when the category changes or
 * an item of the shown category is unlocked. Tab clicks reach SelectCategory, which records the
 * choice and calls RefreshItems to replace the old cards. Construct must run before OnStart, which
 * subscribes to the tabs and the wiki service and then opens Plants. The subscriptions last until
 * OnDestroy, so a window that is merely hidden still refreshes.
 */
using Engine.UI;
using Game.Scripts.Collection;

namespace Game.Scripts.UI;

/// <summary>The collection album: a card for every plant, or for every kind of Skrimbo.</summary>
public sealed class WikiWindow : BaseWindow
{
    /// <summary>
    /// Holds just the cards made here, so clearing leaves other children of ItemsContainer alone.
    /// </summary>
    private readonly List<WikiItemUI> _currentItems = [];
    private IWikiService _wikiService = null!;
    private IStaticDataService _staticDataService = null!;
    private IAssetProvider _assetProvider = null!;
    private IWindowService _windowService = null!;
    private WikiCategoryButton? _selectedButton;
    private WikiCategory _currentCategory;

    public required IReadOnlyList<WikiCategoryButton> Buttons { get; init; }

    public required Transform ItemsContainer { get; init; }

    public required Template<WikiItemUI> ItemPrefab { get; init; }

    public required Button CloseButton { get; init; }

    public required Text LabelText { get; init; }

    private ItemsDatabase Items => _staticDataService.Data.ItemsDatabase;

    public void Construct(
        IWikiService wikiService,
        IStaticDataService staticDataService,
        IAssetProvider assetProvider,
        IWindowService windowService)
    {
        (_wikiService, _staticDataService) = (wikiService, staticDataService);
        (_assetProvider, _windowService) = (assetProvider, windowService);
    }

    public override void Hide()
    {
        base.Hide();
        SceneObject.SetActive(false);
        // Whatever opened this window hid the HUD for it; the window itself gives it back, however it is closed.
        _windowService.ShowWindow(WindowIds.Character);
    }

    protected override void OnStart()
    {
        foreach (var button in Buttons)
            button.Clicked += SelectCategory;
        CloseButton.Clicked += Hide;
        _wikiService.PlantUnlocked += OnPlantUnlocked;
        _wikiService.SkrimboUnlocked += OnSkrimboUnlocked;

        // Without a Plants tab nothing is selected, and the album stays empty until a tab is
        // clicked.
        if (Buttons.FirstOrDefault(button => button.Category == WikiCategory.Plants) is { } plants)
            SelectCategory(plants);
    }

    protected override void OnDestroy()
    {
        foreach (var button in Buttons)
            button.Clicked -= SelectCategory;
        CloseButton.Clicked -= Hide;
        _wikiService.PlantUnlocked -= OnPlantUnlocked;
        _wikiService.SkrimboUnlocked -= OnSkrimboUnlocked;
    }

    private void SelectCategory(WikiCategoryButton button)
    {
        // Clicking the open tab again would only destroy and remake the same cards.
        if (button.Category == _currentCategory)
            return;

        _selectedButton?.SetSelected(false);
        (_selectedButton, _currentCategory) = (button, button.Category);
        button.SetSelected(true);
        // The player sees the enum member's name, so renaming a member changes the label.
        LabelText.Value = _currentCategory.ToString();
        RefreshItems();
    }

    private void RefreshItems()
    {
        ClearContainer();
        // Any category other than Plants lists Skrimbos, so a new WikiCategory member needs a
        // branch here and in the unlock handlers.
        var showsPlants = _currentCategory == WikiCategory.Plants;
        foreach (var item in showsPlants ? GetPlantConfigs() : GetSkrimboConfigs())
        {
            var card = _assetProvider.InstantiateContainerImmediately<WikiItemUI>(
                ItemPrefab, Vector3.Zero, Quaternion.Identity, ItemsContainer, worldPositionStays: false)!;
            card.Setup(item, showsPlants ? _wikiService.IsPlantUnlocked(item.Id) : _wikiService.IsSkrimboUnlocked(item.Id));
            _currentItems.Add(card);
        }
    }

    private void ClearContainer()
    {
        foreach (var card in _currentItems)
            card.SceneObject.Destroy();
        _currentItems.Clear();
    }

    /// <summary>
    /// Sorts by the order of the Rarity values, then by name. A plant without properties counts as
    /// Common, as it does on its card.
    /// </summary>
    private IEnumerable<ItemConfig> GetPlantConfigs() => Items.GetItemConfigs(ItemType.Plant)
        .OrderBy(item => item.PlantProperties?.Rarity ?? Rarity.Common)
        .ThenBy(item => item.AssetName);

    /// <summary>
    /// The pattern drops modified variants and items without SkrimboProperties; the null-forgiving
    /// sort after it relies on that.
    /// </summary>
    private IEnumerable<ItemConfig> GetSkrimboConfigs() => Items.GetItemConfigs(ItemType.SlotSkrimbo)
        .Where(item => item.SkrimboProperties is { Modification: Modification.None })
        .OrderBy(item => item.SkrimboProperties!.Rarity)
        .ThenBy(item => item.AssetName);

    /// <summary>
    /// An unlock outside the shown category needs no work here: switching to it rebuilds the cards
    /// and asks the service afresh.
    /// </summary>
    private void OnPlantUnlocked(string id)
    {
        if (_currentCategory != WikiCategory.Plants)
            return;

        Log.Info($"[Wiki] Plant unlocked: {id}");
        RefreshItems();
    }

    private void OnSkrimboUnlocked(string id)
    {
        if (_currentCategory == WikiCategory.Skrimbos)
            RefreshItems();
    }
}
