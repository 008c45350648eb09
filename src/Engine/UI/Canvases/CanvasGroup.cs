namespace Engine.UI;

/// <summary>Fades, disables or lets the pointer through everything on and below its object.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set => field = Maths.Clamp01(value); } = 1f;

    /// <summary>When off, widgets still catch the pointer but do not answer it.</summary>
    public bool Interactable { get; set; } = true;

    public bool BlocksRays { get; set; } = true;

    /// <summary>What all the groups on and above an object come to.</summary>
    public static GroupEffect EffectOn(Transform? transform) =>
        transform is null ? GroupEffect.None : EffectOn(transform.Parent).Within(transform.SceneObject);
}

public readonly record struct GroupEffect(float Alpha, bool Interactable, bool BlocksRays)
{
    public static GroupEffect None => new(1f, true, true);

    internal GroupEffect Within(SceneObject owner) => owner.Get<CanvasGroup>() is { } group ? Under(group) : this;

    internal GroupEffect Under(CanvasGroup group) => group.Enabled
        ? new GroupEffect(Alpha * group.Alpha, Interactable && group.Interactable, BlocksRays && group.BlocksRays)
        : this;
}
