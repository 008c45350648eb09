namespace Engine;

/// <summary>Particles, lines and trails: unlit quads in the world, all from one texture and so all in one draw.</summary>
public abstract class Effect : Component, IAdvancing
{
    /// <summary>Multiplies the colours drawn.</summary>
    public Color Color { get; set; } = Color.White;

    bool IAdvancing.IsLive => IsShowing;

    private protected virtual bool IsShowing => IsActiveAndEnabled;

    /// <summary>Writes all the running game's effects as the camera sees them.</summary>
    internal static void DrawAll(QuadBatch batch, Camera camera)
    {
        var eye = camera.Transform;
        var painter = new EffectPainter(batch, eye.Position, eye.Right, eye.Up);
        foreach (var effect in PerGame<Roster<Effect>>.Value.Members)
        {
            if (effect.IsShowing)
                effect.Draw(painter);
        }
    }

    void IAdvancing.Advance(FrameClock clock) => Advance(clock.Delta);

    protected override void OnEnable() => PerGame<Roster<Effect>>.Value.Add(this);

    private protected abstract void Advance(float seconds);

    private protected abstract void Draw(in EffectPainter painter);
}
