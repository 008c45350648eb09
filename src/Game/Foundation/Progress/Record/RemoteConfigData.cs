namespace Game.Scripts.Infrastructure.Service;

/// <summary>The last remote document of each kind that passed its checks, kept for starts without a network.</summary>
public sealed class RemoteConfigData
{
    public RemoteAdBreakWrapper? AdBreakConfig { get; set; }

    public RemoteLineConfigWrapper? LineConfig { get; set; }

    public RemotePlantPropertiesWrapper? PlantProperties { get; set; }

    public RemoteSkrimboPropertiesWrapper? SkrimboProperties { get; set; }

    public RemotePlantSeedsPropertiesWrapper? PlantSeedsProperties { get; set; }

    public RemoteSkrimboSlotsWrapper? SkrimboSlotsConfig { get; set; }
}
