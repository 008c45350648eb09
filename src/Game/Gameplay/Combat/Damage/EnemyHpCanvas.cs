/*
 * Draws hit points as a slider and, if there is one, a text counter. Numbers arrive through SetHp,
 * either from the owner or from Redraw, which answers each change that Health announces.
 */
using Engine.UI;
using Game.Scripts.UI;

namespace Game.Scripts.Combat;

/// <summary>The hit-point bar over a creature.</summary>
public sealed class EnemyHpCanvas : BaseCanvas
{
    public required Slider Slider { get; init; }

    public Text? Counter { get; init; }

    /// <summary>None when the owner keeps the hit points itself and calls <see cref="SetHp"/>.</summary>
    public Health? Health { get; init; }

    public required Transform UiTrackPoint { get; init; }

    public void SetHp(int current, int max)
    {
        if (max <= 0)
            return;

        Slider.Max = max;
        Slider.Value = Math.Clamp(current, 0, max);
        if (Counter.Exists())
            Counter.Value = $"{NumberFormatter.Format(current)}/{NumberFormatter.Format(max)}";
    }

    protected override void OnCreate()
    {
        // Subscribed at creation, so that a later Health.Setup fills the bar.
        Health?.OnHealthChanged += Redraw;
        Initialize(UiTrackPoint);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Health?.OnHealthChanged -= Redraw;
    }

    /// <summary>
    /// The announced change is ignored and the totals are read afresh, rounded: 99.6 becomes 100.
    /// </summary>
    private void Redraw(float change) => SetHp((int)MathF.Round(Health!.CurrentHealth), (int)MathF.Round(Health.MaxHealth));
}
