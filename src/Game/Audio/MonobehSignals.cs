namespace Game.Scripts.Audio;

/// <summary>Relays the engine's calls to code that is no component. It is made on first use and outlives scenes.</summary>
public sealed class MonobehSignals
{
    private Hook? _hook;

    private MonobehSignals()
    {
    }

    public event Action? OnAwake;

    public event Action? OnStart;

    public event Action? OnUpdate;

    public static MonobehSignals Instance => Existing ?? (PerGame<State>.Value._instance = Create());

    /// <summary>For unsubscribing, which must not make a new relay while the game is ending.</summary>
    internal static MonobehSignals? Existing =>
        PerGame<State>.Value._instance is { } relay && relay._hook.Exists() ? relay : null;

    private static MonobehSignals Create()
    {
        var owner = new SceneObject(nameof(MonobehSignals));
        owner.KeepAcrossScenes();
        var relay = new MonobehSignals();
        relay._hook = owner.Add(new Hook(relay));
        return relay;
    }

    private sealed class Hook(MonobehSignals relay) : Component
    {
        protected override void OnCreate() => relay.OnAwake?.Invoke();

        protected override void OnStart() => relay.OnStart?.Invoke();

        protected override void OnFrame() => relay.OnUpdate?.Invoke();
    }

    private sealed class State
    {
        public MonobehSignals? _instance;
    }
}
