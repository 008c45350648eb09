namespace QOR;

/// <summary>Calls an action later, or again and again. A call that is not "undestroyable" dies with the active scene.</summary>
public static class DelayedCallHandler
{
    /// <returns>
    /// None for a delay shorter than a frame: such a call goes through the next-frame queue and cannot be stopped.
    /// </returns>
    public static Routine? Invoke(
        this object? any, Action callback, float time, bool realtime = false, bool undestroyable = false)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (time >= Time.Delta)
            return CoroutineHandler.Start(new CoroutineHandler.Wait(time, callback, repeating: false, realtime), !undestroyable);

        NextFrameCall.Add(callback);
        return null;
    }

    public static Routine InvokeRepeating(
        this object? any, Action callback, float repeat_rate, bool realtime = false, bool undestroyable = false)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (repeat_rate <= 0f)
            throw new ArgumentException("cannot be zero", nameof(repeat_rate));
        return CoroutineHandler.Start(
            new CoroutineHandler.Wait(repeat_rate, callback, repeating: true, realtime), !undestroyable);
    }

    /// <summary>Calls back after <paramref name="t"/> seconds of real time.</summary>
    public static Routine DelayedCall(Action callback, float t, bool undestroyable = true) =>
        CoroutineHandler.Start(Wait.RealSeconds(t), callback, bindOnScene: !undestroyable);

    public static Routine DelayedCallScaled(Action callback, float t, bool undestroyable = true) =>
        CoroutineHandler.Start(Wait.Seconds(t), callback, bindOnScene: !undestroyable);

    public static void StopDelayedCall(Routine? handle) => CoroutineHandler.Stop(handle);
}
