/*
 * Carries price, income and health for Skrimbos by id; a missing name, list or Id refuses the
 * document, while doubtful numbers are only logged.
 */
using static Game.Scripts.Infrastructure.Service.DocumentCheck;

namespace Game.Scripts.Infrastructure.Service;

public sealed class RemoteSkrimboPropertiesWrapper : IRemoteDocument
{
    public string ConfigName { get; set; } = "";

    public List<RemoteSkrimboPropertyData> Skrimbos { get; set; } = [];

    /// <summary>
    /// Zero is treated differently by member: a Price or CurrencyPerSecond of 0 passes silently,
    /// but a Health of 0 is warned about like a negative one, and is still accepted.
    /// </summary>
    public bool Validate() =>
        RequireText(ConfigName, "SkrimboProperties ConfigName is empty")
        && Require(Skrimbos is [_, ..], $"Invalid Skrimbos list in config '{ConfigName}'")
        && Skrimbos.All(skrimbo =>
            RequireText(skrimbo.Id, $"Skrimbo with empty Id in config '{ConfigName}'")
            && WarnIf(skrimbo.Price < 0, $"Skrimbo '{skrimbo.Id}' has negative price")
            && WarnIf(skrimbo.CurrencyPerSecond < 0, $"Skrimbo '{skrimbo.Id}' has negative CurrencyPerSecond")
            && WarnIf(skrimbo.Health <= 0, $"Skrimbo '{skrimbo.Id}' has invalid health"));
}

public sealed class RemoteSkrimboPropertyData
{
    public string Id { get; set; } = "";

    public int Price { get; set; }

    public float CurrencyPerSecond { get; set; }

    public int Health { get; set; }
}
