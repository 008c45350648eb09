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
    /// <returns>The names of the members that were absent, in the order of the record.</returns>
    public List<string> InitializeFields()
    {
        var absent = new List<string>();
        GameData = Filled(GameData, nameof(GameData), absent);
        InventoryData = Filled(InventoryData, nameof(InventoryData), absent);
        TimeTrackData = Filled(TimeTrackData, nameof(TimeTrackData), absent);
        SettingData = Filled(SettingData, nameof(SettingData), absent);
        SkirmboSlotsData = Filled(SkirmboSlotsData, nameof(SkirmboSlotsData), absent);
        PlantLineData = Filled(PlantLineData, nameof(PlantLineData), absent);
        PlantSlotsData = Filled(PlantSlotsData, nameof(PlantSlotsData), absent);
        PlantShopData = Filled(PlantShopData, nameof(PlantShopData), absent);
        WikiData = Filled(WikiData, nameof(WikiData), absent);
        RemoteConfigData = Filled(RemoteConfigData, nameof(RemoteConfigData), absent);
        TutorialData = Filled(TutorialData, nameof(TutorialData), absent);
        return absent;
    }

    private static T Filled<T>(T? member, string name, List<string> absent)
        where T : class, new()
    {
        if (member is not null)
            return member;
        absent.Add(name);
        return new T();
    }
}
