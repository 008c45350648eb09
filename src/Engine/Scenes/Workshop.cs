namespace Engine;

/// <summary>Keeps the objects of a template or scene dormant until all of them are built, placed and injected.</summary>
internal sealed class Workshop
{
    private List<SceneObject>? _held;

    public bool TryHold(SceneObject made)
    {
        _held?.Add(made);
        return _held is not null;
    }

    /// <summary>Builds, prepares and then wakes. What is built inside another build wakes with that one.</summary>
    public T Make<T>(Func<T> build, Action<T> prepare)
    {
        if (_held is not null)
        {
            var part = build();
            prepare(part);
            return part;
        }

        var made = _held = [];
        try
        {
            var whole = build();
            _held = null;
            prepare(whole);
            Wake(made);
            return whole;
        }
        catch
        {
            _held = null;
            made.ForEach(static half => half.DestroyNow());
            throw;
        }
    }

    private static void Wake(List<SceneObject> made)
    {
        var tops = made.FindAll(static candidate => candidate.Transform.Parent is not { SceneObject.IsDormant: true });
        made.ForEach(static sleeper => sleeper.IsDormant = false);
        tops.ForEach(static top => top.RefreshActivity());
    }
}
