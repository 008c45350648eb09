/*
 * Shows a sprite and keeps an endless rotation tween on its transform while the component is
 * enabled.
 */
using Engine.UI;

namespace Game.Scripts.Pickups;

/// <summary>An item's picture, turning in the world: once round, and back again.</summary>
public sealed class PickupIcon : Component
{
    private const float SecondsPerTurn = 5f;

    private Tween? _rotationTween;

    public required Image Icon { get; init; }

    public void SetIcon(Sprite? sprite) => Icon.Sprite = sprite;

    protected override void OnEnable() => _rotationTween =
        Transform.TweenEulerAngles(new Vector3(0f, 360f, 0f), SecondsPerTurn).Eased(Ease.Linear).Endless(backAndForth: true);

    protected override void OnDisable()
    {
        // Each enabling starts a new tween, so the old one must end here, or both would turn the
        // same transform.
        _rotationTween.KillIfValid();
        _rotationTween = null;
    }
}
