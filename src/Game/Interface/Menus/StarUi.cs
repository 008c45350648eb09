/*
 * Shows a star as either filled or empty by enabling one image and disabling the other.
 */
using Engine.UI;

namespace Game.Scripts.UI;

public sealed class StarUi : Component
{
    public Image? Background { get; init; }

    public Image? Fill { get; init; }

    public void SetActive(bool active)
    {
        Background?.Enabled = !active;
        Fill?.Enabled = active;
    }
}
