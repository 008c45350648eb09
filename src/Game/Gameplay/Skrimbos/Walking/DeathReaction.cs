using Game.Scripts.Audio;
using Game.Scripts.Collection;
using Game.Scripts.Combat;
using Game.Scripts.Inventory;

namespace Game.Scripts.Skrimbos;

/// <summary>Something that happens when a creature is defeated.</summary>
public abstract class DeathReaction : Component
{
    public required Health Health { get; init; }

    protected abstract void React();

    protected override void OnStart() => Health.OnDeath += React;

    protected override void OnDestroy() => Health.OnDeath -= React;
}

public sealed class AddLootOnDie : DeathReaction
{
    private IInventoryService _inventory = null!;
    private IWikiService _wikiService = null!;
    private string _lootItemId = "";

    public string LootItemId => _lootItemId;

    public void Construct(IInventoryService inventory, IWikiService wikiService) =>
        (_inventory, _wikiService) = (inventory, wikiService);

    public void Setup(string lootItemId) => _lootItemId = lootItemId;

    protected override void React()
    {
        _inventory.AddItemsToInventory(_lootItemId, 1);
        _wikiService.UnlockSkrimbo(_lootItemId);
    }
}

public sealed class PlaySoundOnDie : DeathReaction
{
    public string Sound { get; init; } = FXSoundNames.SkrimboDeath;

    protected override void React() => SoundsController.PlaySound(Sound);
}

public sealed class DestroyOnDie : DeathReaction
{
    protected override void React() => SceneObject.Destroy();
}
