namespace Engine.UI;

/// <summary>A component that only makes sense on an object with a rectangle.</summary>
public abstract class RectComponent : Component
{
    public RectTransform RectTransform =>
        Transform as RectTransform ?? throw new InvalidOperationException($"{this} needs a rectangle as its transform.");
}
