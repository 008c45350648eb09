/*
 * Polls the watched keys every frame while enabled and passes a press on to the subscribers. Keys
 * and subscribers sit in the per-game State, so both outlast a single agent. WatchIfNeeded keeps
 * the polling off unless there is a subscriber and at least one key.
 */
namespace QOR;

/// <summary>Announces presses of the watched keys, at first only Escape. Every subscriber hears every watched key.</summary>
public sealed class KeyListener : AgentObject<KeyListener>
{
    public static event Action<Key>? OnKeyPressed
    {
        add
        {
            My.KeyPressed.Add(value);
            CheckAgent().Enabled = true;
        }
        remove
        {
            My.KeyPressed.Remove(value);
            Instance?.WatchIfNeeded();
        }
    }

    private static State My => PerGame<State>.Value;

    public static void AddKey(Key key, Action<Key>? on_pressed = null)
    {
        // A key listed twice would be announced twice for one press.
        if (!My.KeysToCheck.Contains(key))
            My.KeysToCheck.Add(key);
        if (on_pressed is not null)
            OnKeyPressed += on_pressed;
        // Without an agent there is nothing to switch yet; OnRegistered makes the same check once
        // one registers.
        Instance?.WatchIfNeeded();
    }

    public static void RemoveKey(Key key)
    {
        My.KeysToCheck.Remove(key);
        Instance?.WatchIfNeeded();
    }

    protected override void OnRegistered() => WatchIfNeeded();

    protected override void OnFrame()
    {
        if (SceneLoaderBase.IsLoadingLevel())
            return;

        // By index, because a subscriber may add or remove keys.
        var keys = My.KeysToCheck;
        for (var i = 0; i < keys.Count; i++)
        {
            if (Input.WasPressed(keys[i]))
                My.KeyPressed.Invoke(keys[i]);
        }
    }

    private void WatchIfNeeded() => Enabled = My.KeyPressed && My.KeysToCheck.Count > 0;

    private sealed class State
    {
        public readonly List<Key> KeysToCheck = [Key.Escape];
        public readonly SafeEvent<Action<Key>> KeyPressed = new();
    }
}
