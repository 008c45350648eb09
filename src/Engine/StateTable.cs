/*
 * Makes each slot's object on first use: Get looks without the lock and falls back to Create, and
 * Dispose releases the disposable ones, newest first.
 */
namespace Engine;

/// <summary>The <see cref="PerGame{T}"/> objects of one game.</summary>
internal sealed class StateTable : IDisposable
{
    private static int _slotCount;

    private readonly Lock _lock = new();
    private readonly Stack<IDisposable> _disposables = new();
    private object?[] _slots = [];

    public static int NewSlot() => Interlocked.Increment(ref _slotCount) - 1;

    public T Get<T>(int slot) where T : class, new()
    {
        // One copy keeps the length check and the read on the same array while Create swaps in a
        // larger one.
        var slots = _slots;
        return slot < slots.Length && slots[slot] is T state ? state : Create<T>(slot);
    }

    public void Dispose()
    {
        while (_disposables.TryPop(out var state))
            Guard.Run(state.Dispose);
    }

    private T Create<T>(int slot) where T : class, new()
    {
        lock (_lock)
        {
            // Another thread may have filled the slot before this one got the lock.
            if (slot < _slots.Length && _slots[slot] is T existing)
                return existing;

            var state = new T();
            // Slot 3 in an empty table gives length 7.
            if (slot >= _slots.Length)
                Array.Resize(ref _slots, slot * 2 + 1);
            Volatile.Write(ref _slots[slot], state);
            if (state is IDisposable disposable)
                _disposables.Push(disposable);
            return state;
        }
    }
}
