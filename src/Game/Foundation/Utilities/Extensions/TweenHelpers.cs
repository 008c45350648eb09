namespace Game.Scripts.Infrastructure;

public static class TweenHelpers
{
    public static void KillIfValid(this Tween? tween, bool complete = false)
    {
        if (tween is { IsAlive: true })
            tween.Kill(complete);
    }

    public static void CompleteIfValid(this Tween? tween)
    {
        if (tween is { IsAlive: true })
            tween.Complete();
    }

    /// <summary>A whole turn about the transform's own Z axis, in two halves. Only the first half is returned.</summary>
    public static Tween RotateAroundTween(this Transform transform, float time)
    {
        return HalfTurn().WhenDone(() => HalfTurn());

        Tween HalfTurn() => transform.TweenTurn(Vector3.Forward, -180f, time / 2f).Eased(Ease.Linear);
    }
}
