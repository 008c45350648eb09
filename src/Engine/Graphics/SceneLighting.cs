namespace Engine;

/// <summary>Lights the world. The one enabled last counts; with none there is plain daylight and no sky.</summary>
public sealed class SceneLighting : Component
{
    public Lighting Lighting { get; set; } = new() { Sky = new Sky() };

    internal static Lighting Current => PerGame<Candidates>.Value is [.., var last] ? last.Lighting : Lighting.Daylight;

    protected override void OnEnable() => PerGame<Candidates>.Value.Add(this);

    protected override void OnDisable() => PerGame<Candidates>.Value.Remove(this);

    private sealed class Candidates : List<SceneLighting>;
}
