namespace QOR;

/// <summary>The next-frame queue, under the name that suits callers on other threads.</summary>
public sealed class MainThreadDispatcher : NextFrameCall
{
    public static void Enqueue(Action? action) => Add(action);
}
