namespace Engine.UI;

/// <summary>Finds the objects that receive an event and calls their components.</summary>
internal static class Dispatch
{
    /// <summary>The nearest object, from <paramref name="start"/> upwards, with an enabled <typeparamref name="T"/>.</summary>
    public static SceneObject? Nearest<T>(SceneObject? start) where T : class => Nearest<T, T>(start);

    /// <summary>The nearest object with an enabled component of either kind.</summary>
    public static SceneObject? Nearest<T, TOther>(SceneObject? start) where T : class where TOther : class
    {
        for (var candidate = start; candidate is not null; candidate = candidate.Transform.Parent?.SceneObject)
        {
            foreach (var component in candidate.Components)
            {
                if (component.IsActiveAndEnabled && component is T or TOther)
                    return candidate;
            }
        }

        return null;
    }

    public static void Send<T, TArgument>(
        SceneObject? target, TArgument argument, Action<T, TArgument> call, bool evenIfOff = false)
    {
        if (!target.Exists())
            return;

        // Chosen before any is called, so that a button which closes its window does not silence its own click sound.
        var receivers = PerGame<Pending>.Value;
        var first = receivers.Count;
        foreach (var component in target.Components)
        {
            if (component is T && (evenIfOff || component.IsActiveAndEnabled))
                receivers.Add(component);
        }

        for (int i = first, end = receivers.Count; i < end; i++)
            Guard.Run(static send => send.Call(send.Receiver, send.Argument),
                (Call: call, Receiver: (T)(object)receivers[i], Argument: argument));
        receivers.RemoveRange(first, receivers.Count - first);
    }

    private sealed class Pending : List<Component>;
}
