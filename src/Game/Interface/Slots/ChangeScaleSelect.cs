/*
 * Marks a selected slot by giving a rectangle one scale when selected and another when not.
 */
using Engine.UI;

namespace Game.Scripts.UI;

public sealed class ChangeScaleSelect : SelectInventoryElementStrategy
{
    /// <summary>
    /// Starts at one, so the rectangle's own scale is adopted only if DefaultScale is explicitly
    /// set to zero.
    /// </summary>
    private Vector3 _defaultScale = Vector3.One;

    public required RectTransform RectTransform { get; init; }

    public required Vector3 ScaleOnSelected { get; init; }

    /// <summary>Zero stands for the scale that the rectangle has when this is enabled.</summary>
    public Vector3 DefaultScale { get => _defaultScale; init => _defaultScale = value; }

    public override void Unselect() => RectTransform.LocalScale = _defaultScale;

    public override void Select() => RectTransform.LocalScale = ScaleOnSelected;

    protected override void OnEnable()
    {
        // The length is squared, so a scale shorter than 0.00001 counts as zero. Once a larger
        // scale has been adopted, later enablings keep it, even if the rectangle is enlarged by a
        // selection at that moment.
        if (_defaultScale.LengthSquared() < 1e-10f)
            _defaultScale = RectTransform.LocalScale;
    }
}
