/*
 * Carries a refresh time for ads, and is refused with a logged error unless it has a name.
 */
using static Game.Scripts.Infrastructure.Service.DocumentCheck;

namespace Game.Scripts.Infrastructure.Service;

public sealed class RemoteAdBreakWrapper : IRemoteDocument
{
    public string ConfigName { get; set; } = "";

    public int AdRefreshTime { get; set; }

    /// <summary>
    /// The time must be above zero, so one left out of the document, which stays 0, is refused.
    /// </summary>
    public bool Validate() =>
        RequireText(ConfigName, "ConfigName is empty in RemoteAdBreakWrapper")
        && Require(AdRefreshTime > 0, $"Invalid AdRefreshTime={AdRefreshTime} in config '{ConfigName}'");
}
