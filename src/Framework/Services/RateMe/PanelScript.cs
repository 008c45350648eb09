/*
 * Ties the dialog's fade, voice and place among the ordered views to the enabled state of its
 * object: enabling starts all three, disabling stops the voice and removes the view.
 */
using Engine.UI;
using QOR;

namespace RateMePlugin;

/// <summary>The dialog's backdrop, which fades in while the voice speaks.</summary>
public sealed class PanelScript : Component, IOrderedView
{
    public const float target_alpha = 100f / 255f;

    private const float FadeSeconds = 1f;

    private Image background = null!;

    public int Order { get; init; }

    /// <summary>
    /// Scaling to zero hides the panel without disabling it, so OnDisable does not run and the
    /// voice is not cut off.
    /// </summary>
    public void OnVisibilityChanged(bool visible) => Transform.LocalScale = visible ? Vector3.One : Vector3.Zero;

    protected override void OnCreate() => background = Require<Image>();

    protected override void OnEnable()
    {
        SetAlpha(0f);
        StartRoutine(new DoSmoothInstruction(0f, target_alpha, FadeSeconds, SetAlpha));
        this.AddView(Order);
        RateMeModule.PlaySound(true);
    }

    protected override void OnDisable()
    {
        RateMeModule.PlaySound(false);
        this.RemoveView();
    }

    private void SetAlpha(float alpha) => background.Color = background.Color.WithAlpha(alpha);
}
