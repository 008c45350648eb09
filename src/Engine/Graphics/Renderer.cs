namespace Engine;

/// <summary>Something that is drawn in the world.</summary>
public abstract class Renderer : Component
{
    /// <summary>Multiplies the colours drawn. With an alpha below 1 they are blended over what lies behind.</summary>
    public Color Color { get; set; } = Color.White;
}
