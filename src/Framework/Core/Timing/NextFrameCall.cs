namespace QOR;

/// <summary>A queue into which any thread may put an action, to be run once on the main thread in the next frame.</summary>
public class NextFrameCall : AgentObject<NextFrameCall>
{
    private readonly List<Action> _buffer = new(8);

    private static State My => PerGame<State>.Value;

    public static void Add(Action? action) => Enqueue(action, unlessWaiting: false);

    /// <summary>Queues the action unless the same method of the same object is waiting already.</summary>
    public static void AddOneTimeCall(Action? action) => Enqueue(action, unlessWaiting: true);

    /// <summary>Saves the stored settings in the next frame: once, however often it is asked for.</summary>
    public static void SavePrefs() => AddOneTimeCall(StoredSettings.Save);

    public static bool Contains(Action action)
    {
        lock (My.Queue)
            return My.Queue.Contains(action);
    }

    protected override void OnFrame()
    {
        var state = My;
        if (!state.Pending)
            return;

        lock (state.Queue)
        {
            _buffer.AddRange(state.Queue);
            state.Queue.Clear();
            state.Pending = false;
        }

        foreach (var action in _buffer)
            CatchedException.Try(nameof(NextFrameCall), action);
        _buffer.Clear();
    }

    private static void Enqueue(Action? action, bool unlessWaiting)
    {
        if (action is null)
        {
            Log.Error("NextFrameCall Please remove call to empty Action");
            return;
        }

        var state = My;
        lock (state.Queue)
        {
            if (unlessWaiting && state.Queue.Contains(action))
                return;
            state.Queue.Add(action);
            state.Pending = true;
        }

        // Only the main thread may make the agent.
        if (GameHost.Current.IsMainThread)
            CheckAgent();
        else if (Instance is null)
            GameHost.Current.Post(static () => CheckAgent());
    }

    private sealed class State
    {
        public readonly List<Action> Queue = new(8);
        public volatile bool Pending;
    }
}
