namespace Engine.UI;

/// <summary>A picture for images. It never changes, so every game in the process can share it.</summary>
public sealed class Sprite
{
    private Sprite(Vector2 size, SpriteBorder border) => (Size, Border) = (size, border);

    /// <summary>In canvas units.</summary>
    public Vector2 Size { get; }

    public SpriteBorder Border { get; }

    public bool IsSliced => Border != default;
}

/// <summary>The edges of a sliced sprite, which keep their thickness while the middle stretches.</summary>
public readonly record struct SpriteBorder(float Left, float Bottom, float Right, float Top)
{
    public SpriteBorder(float all) : this(all, all, all, all)
    {
    }

    public Vector2 Size => new(Left + Right, Bottom + Top);
}
