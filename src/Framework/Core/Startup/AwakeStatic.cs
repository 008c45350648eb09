namespace QOR;

/// <summary>The guard with which the project's settings can switch start-up hooks off.</summary>
public static class AwakeStatic
{
    public static bool enabled => QORSettings.settings.static_awake_initialization;

    /// <summary>The first step of a guarded hook, which passes its own class.</summary>
    /// <exception cref="SkipAwakeStatic">Static start-up is switched off.</exception>
    public static void Done(Type target)
    {
        if (!enabled)
            throw new SkipAwakeStatic();
    }
}

/// <summary>Ends a start-up hook that is switched off. It points at no fault, so it has no trace.</summary>
public sealed class SkipAwakeStatic() : Exception("by QOR Settings.")
{
    public override string StackTrace => "";

    public override string? Source { get => ""; set { } }

    public override string? HelpLink { get => ""; set { } }
}
