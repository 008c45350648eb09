namespace Engine;

/// <summary>Something that is drawn in the world while it is enabled.</summary>
public abstract class Renderer : Component
{
    /// <summary>Multiplies the colours drawn. With an alpha below 1 they are blended over what lies behind.</summary>
    public Color Color { get; set; } = Color.White;

    internal static void DrawAll(DrawList list)
    {
        foreach (var renderer in PerGame<Registry>.Value)
            renderer.Draw(list);
    }

    /// <summary>Called in each frame that is drawn through a camera.</summary>
    internal abstract void Draw(DrawList list);

    protected override void OnEnable() => PerGame<Registry>.Value.Add(this);

    protected override void OnDisable() => PerGame<Registry>.Value.Remove(this);

    private sealed class Registry : HashSet<Renderer>;
}
