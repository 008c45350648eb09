/*
 * Animates one damage number and reports when the animation is done. Play first resets text,
 * colour, opacity, scale, rotation and position, so the same object can be played many times. The
 * callback receives this object, which lets the owner take it back for reuse.
 */
using Engine.UI;

namespace Game.Scripts.Enemies;

/// <summary>A number that pops up, drifts to one side and fades.</summary>
public sealed class DamageNumber : RectComponent
{
    private const float PunchSeconds = 0.25f;

    private Tween? _seq;

    public required Text Label { get; init; }

    public required CanvasGroup Group { get; init; }

    public float LifeTime { get; init; } = 1.2f;

    public Vector2 MoveBy { get; init; } = new(0f, 80f);

    public float HorizontalMoveMax { get; init; } = 60f;

    public float TiltAngle { get; init; } = 12f;

    public float StartScale { get; init; } = 1f;

    /// <summary>
    /// The peak relative to normal size; Play passes on only the excess, so 1.2 punches by 0.2.
    /// </summary>
    public float PunchScale { get; init; } = 1.2f;

    public void Play(int amount, Color color, float scale, Action<DamageNumber>? onComplete)
    {
        (Label.Value, Label.Color, Group.Alpha) = ($"-{NumberFormatter.Format(amount)}", color, 1f);

        var rect = RectTransform;
        // An earlier run has to end first, or its tweens would keep moving and fading the number
        // against the new ones.
        Stop();
        rect.KillTweens();
        (rect.LocalScale, rect.LocalRotation) = (new Vector3(StartScale * scale), Quaternion.Identity);
        rect.AnchoredPosition = Vector2.Zero;

        // One random sign steers both drift and tilt: with the defaults, 1 moves the number up to
        // 60 along positive X and turns it by -12, and -1 mirrors both.
        var side = Rng.Cosmetic.Value() < 0.5f ? -1f : 1f;
        var drift = Vector2.UnitX * side * Rng.Cosmetic.Range(0f, HorizontalMoveMax);
        _seq = new TweenSequence()
            .Then(rect.TweenAnchoredPosition(MoveBy + drift, LifeTime).Eased(Ease.OutQuad))
            .With(rect.TweenLocalRotation(Quaternion.Euler(0f, 0f, -TiltAngle * side), LifeTime).Eased(Ease.OutQuad))
            .With(rect.PunchScale(new Vector3(PunchScale - 1f), PunchSeconds, swings: 6, elasticity: 0.5f))
            .With(Group.TweenAlpha(0f, LifeTime).Eased(Ease.InQuad))
            .BoundTo(this)
            .WhenDone(() => onComplete?.Invoke(this));
    }

    public void Stop() => _seq.KillIfValid();
}
