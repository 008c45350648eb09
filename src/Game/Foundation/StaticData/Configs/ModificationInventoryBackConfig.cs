using Engine.UI;

namespace Game.Scripts.Infrastructure.Service;

/// <summary>The background of an inventory slot that holds a Gold or Diamond Skrimbo.</summary>
public sealed class ModificationInventoryBackConfig
{
    public IReadOnlyList<ModificationInventoryBackData> MapSprite { get; init; } = [];

    public Sprite? Get(Modification modification) => MapSprite.FirstOrDefault(data => data.Modification == modification)?.Sprite;
}

public sealed record ModificationInventoryBackData(Modification Modification, Sprite Sprite);
