using System.Collections;

namespace QOR;

internal static class LoadingSteps
{
    /// <summary>
    /// Runs a loadable's routine and those nested in it, and yields only their waits. A routine that fails is logged
    /// and counts as ended, so the one around it goes on and nothing waits for ever.
    /// </summary>
    public static IEnumerable<object?> Waits(IEnumerator routine, Action? afterStep = null)
    {
        var stack = new Stack<IEnumerator>([routine]);
        while (stack.TryPeek(out var top))
        {
            if (!TryAdvance(top))
            {
                stack.Pop();
                continue;
            }

            afterStep?.Invoke();
            if (top.Current is IEnumerator nested)
                stack.Push(nested);
            else
                yield return top.Current;
        }
    }

    private static bool TryAdvance(IEnumerator routine)
    {
        try
        {
            return routine.MoveNext();
        }
        catch (Exception exception)
        {
            QORDebug.SceneLoader.Exception("Loadable", exception);
            return false;
        }
    }
}
