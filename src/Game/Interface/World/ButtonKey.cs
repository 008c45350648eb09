using Engine.UI;

namespace Game.Scripts.UI;

/// <summary>
/// A key that presses a button in the world, for a player at the keyboard. It answers only while the button is shown and
/// usable and no window lies over the world, so it never reaches past a window.
/// </summary>
public sealed class ButtonKey : Component
{
    public required Key Key { get; init; }

    public required Button Button { get; init; }

    protected override void OnFrame()
    {
        if (Input.WasPressed(Key) && Button.IsUsable && Reach.IsVisible(Button) && !WorldCover.IsWorldCovered)
            Button.RaiseClicked();
    }
}
