/*
 * Carries a named list of line entries, refused when the name is empty.
 */
using static Game.Scripts.Infrastructure.Service.DocumentCheck;

namespace Game.Scripts.Infrastructure.Service;

public sealed class RemoteLineConfigWrapper : IRemoteDocument
{
    public string ConfigName { get; set; } = "";

    public List<LineData> Lines { get; set; } = [];

    /// <summary>
    /// The pattern needs one entry or more and fails on a null list; the entries themselves are not
    /// checked.
    /// </summary>
    public bool Validate() =>
        RequireText(ConfigName, "Line ConfigName is empty")
        && Require(Lines is [_, ..], $"Invalid Lines in config '{ConfigName}'");
}
