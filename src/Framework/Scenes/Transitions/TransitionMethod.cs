namespace QOR;

public enum TransitionMethod
{
    /// <summary>Whatever the project's settings say.</summary>
    Default,
    Tween,

    /// <summary>The fades take no time.</summary>
    None,
}
