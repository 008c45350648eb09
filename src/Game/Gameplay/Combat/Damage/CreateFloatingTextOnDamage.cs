using System.Globalization;

namespace Game.Scripts.Combat;

/// <summary>Shows the amount of every hit over the creature that took it.</summary>
public sealed class CreateFloatingTextOnDamage : Component
{
    private IFloatingTextFactory _floatingTextFactory = null!;

    public required Health Health { get; init; }

    public void Construct(IFloatingTextFactory floatingTextFactory) => _floatingTextFactory = floatingTextFactory;

    // No sooner, or the announcement of the full hit points would be shown as a hit.
    protected override void OnStart() => Health.OnHealthChanged += Show;

    protected override void OnDestroy() => Health.OnHealthChanged -= Show;

    private void Show(float amount)
    {
        if (amount <= 0f)
            return;

        var text = _floatingTextFactory.Create(Transform.Position, Transform.Rotation);
        text.Setup(amount.ToString("0", CultureInfo.InvariantCulture));
        text.Play();
    }
}
