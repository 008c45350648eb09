/*
 * Marks a selected slot by swapping an image's sprite; until the first Select or Unselect the
 * image keeps the sprite it has.
 */
using Engine.UI;

namespace Game.Scripts.UI;

public sealed class ChangeImageSelect : SelectInventoryElementStrategy
{
    public required Image Image { get; init; }

    public required Sprite SelectedSprite { get; init; }

    public required Sprite UnSelectedSprite { get; init; }

    public override void Unselect() => Image.Sprite = UnSelectedSprite;

    public override void Select() => Image.Sprite = SelectedSprite;
}
