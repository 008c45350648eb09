using Engine.UI;
using QOR;

namespace Game.Scripts.UI;

/// <summary>Shows one of its sprites, picked when it starts.</summary>
public sealed class RandomImage : Component
{
    public required Image Image { get; init; }

    public required IReadOnlyList<Sprite> Sprites { get; init; }

    protected override void OnStart() => Image.Sprite = Sprites.GetRandomElement();
}
