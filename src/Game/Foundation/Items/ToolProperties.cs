/*
 * Says which tool an item is, through ItemConfig.ToolProperties.
 */
namespace Game.Scripts.Infrastructure.Service;

public sealed class ToolProperties
{
    public ToolType ToolType { get; init; }
}

public enum ToolType
{
    Shovel,
}
