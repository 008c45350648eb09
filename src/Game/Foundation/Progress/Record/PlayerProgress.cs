using Game.Scripts.Tutorial.Data;

namespace Game.Scripts.Infrastructure.Service;

/// <summary>
/// The whole saved state of one player. The names and the order of the members, here and in the nested records, are
/// the save format: existing saves depend on every spelling.
/// </summary>
public sealed class PlayerProgress
{
    public GameData GameData { get; set; } = null!;

    public InventoryData InventoryData { get; set; } = new();

    public TimeTrackData TimeTrackData { get; set; } = null!;

    public SettingData SettingData { get; set; } = null!;

    public SkirmboSlotsData SkirmboSlotsData { get; set; } = new();

    public List<PlantLineData> PlantLineData { get; set; } = [];

    public List<PlantSlotData> PlantSlotsData { get; set; } = [];

    public PlantShopData PlantShopData { get; set; } = new();

    public WikiData WikiData { get; set; } = new();

    public RemoteConfigData RemoteConfigData { get; set; } = null!;

    public int CurrencyCount { get; set; }

    public DateTime? LastExitTime { get; set; }

    public TutorialData TutorialData { get; set; } = null!;

    /// <summary>Completes a new record, or one read from an older text. After this no member is absent.</summary>
    public void InitializeFields()
    {
        GameData ??= new();
        InventoryData ??= new();
        TimeTrackData ??= new();
        SettingData ??= new();
        SkirmboSlotsData ??= new();
        PlantLineData ??= [];
        PlantSlotsData ??= [];
        PlantShopData ??= new();
        WikiData ??= new();
        RemoteConfigData ??= new();
        TutorialData ??= new();
    }
}
