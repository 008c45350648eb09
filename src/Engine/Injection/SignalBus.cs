/*
 * Keeps one combined delegate per signal type and calls it synchronously, within Fire, in the
 * order of subscription.
 */
namespace Engine;

/// <summary>Carries declared signals to their subscribers. A signal that nobody listens to is simply dropped.</summary>
public sealed class SignalBus
{
    private readonly Dictionary<Type, Delegate?> _subscribers = [];

    public void Subscribe<TSignal>(Action<TSignal> handler) => _subscribers[typeof(TSignal)] = Subscribers<TSignal>() + handler;

    public void Unsubscribe<TSignal>(Action<TSignal> handler) => _subscribers[typeof(TSignal)] = Subscribers<TSignal>() - handler;

    public void Fire<TSignal>(TSignal signal) => Subscribers<TSignal>()?.Invoke(signal);

    /// <summary>
    /// TryAdd leaves existing subscribers in place when a signal is declared again.
    /// </summary>
    internal void Declare<TSignal>() => _subscribers.TryAdd(typeof(TSignal), null);

    /// <summary>
    /// A null entry means declared but without listeners; a missing key means undeclared, and
    /// throws even when firing.
    /// </summary>
    private Action<TSignal>? Subscribers<TSignal>() => _subscribers.TryGetValue(typeof(TSignal), out var subscribers)
        ? (Action<TSignal>?)subscribers
        : throw new InvalidOperationException($"The signal {typeof(TSignal).Name} has not been declared.");
}
