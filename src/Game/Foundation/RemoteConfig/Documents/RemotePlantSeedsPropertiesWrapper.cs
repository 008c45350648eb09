/*
 * Carries the buying prices of seeds by id, and is refused when the name, the list or an Id is
 * empty.
 */
using static Game.Scripts.Infrastructure.Service.DocumentCheck;

namespace Game.Scripts.Infrastructure.Service;

public sealed class RemotePlantSeedsPropertiesWrapper : IRemoteDocument
{
    public string ConfigName { get; set; } = "";

    public List<RemotePlantSeedsPropertyData> PlantSeeds { get; set; } = [];

    /// <summary>
    /// The name and list come first, so a null list is refused before All would run on it. A
    /// negative BuyPrice only logs a warning.
    /// </summary>
    public bool Validate() =>
        RequireText(ConfigName, "PlantSeedsProperties ConfigName is empty")
        && Require(PlantSeeds is [_, ..], $"Invalid PlantSeeds list in config '{ConfigName}'")
        && PlantSeeds.All(seed =>
            RequireText(seed.Id, $"PlantSeeds with empty Id in config '{ConfigName}'")
            && WarnIf(seed.BuyPrice < 0, $"PlantSeeds '{seed.Id}' has negative BuyPrice"));
}

public sealed class RemotePlantSeedsPropertyData
{
    public string Id { get; set; } = "";

    public int BuyPrice { get; set; }
}
