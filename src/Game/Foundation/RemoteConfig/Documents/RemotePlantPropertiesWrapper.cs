/*
 * Carries plant values by id, and checks them in one chain that stops at the first failed
 * requirement.
 */
using static Game.Scripts.Infrastructure.Service.DocumentCheck;

namespace Game.Scripts.Infrastructure.Service;

public sealed class RemotePlantPropertiesWrapper : IRemoteDocument
{
    public string ConfigName { get; set; } = "";

    public List<RemotePlantPropertyData> Plants { get; set; } = [];

    /// <summary>
    /// One plant without an Id refuses the whole document, and the plants after it are not checked.
    /// WarnIf returns true, so a Damage of -5 is logged and still passes.
    /// </summary>
    public bool Validate() =>
        RequireText(ConfigName, "PlantProperties ConfigName is empty")
        && Require(Plants is [_, ..], $"Invalid Plants list in config '{ConfigName}'")
        && Plants.All(plant =>
            RequireText(plant.Id, $"Plant with empty Id in config '{ConfigName}'")
            && WarnIf(plant.Damage < 0, $"Plant '{plant.Id}' has negative damage")
            && WarnIf(plant.GrowTime < 0f, $"Plant '{plant.Id}' has negative GrowTime"));
}

public sealed class RemotePlantPropertyData
{
    public string Id { get; set; } = "";

    public int SellPrice { get; set; }

    public int Damage { get; set; }

    public float GrowTime { get; set; }
}
