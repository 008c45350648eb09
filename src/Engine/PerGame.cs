namespace Engine;

/// <summary>
/// Where a static facade keeps its state: one <typeparamref name="T"/> for each running game, made on first use and,
/// if it is disposable, disposed when that game ends. Any thread may ask for it.
/// </summary>
public static class PerGame<T> where T : class, new()
{
    private static readonly int Slot = StateTable.NewSlot();

    public static T Value => Of(GameHost.Current);

    public static T Of(GameHost host) => host.State.Get<T>(Slot);
}
