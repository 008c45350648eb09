using System.Reflection;

namespace Engine;

/// <summary>
/// A plug-in class, known to its callers only by its name and the names of its methods, which are the public methods
/// of <paramref name="Implementation"/>.
/// </summary>
public sealed record Plugin(string ClassName, object Implementation)
{
    /// <summary>The last of the game's plug-ins that has this name, if any, so that a later entry overrides.</summary>
    public static Plugin? Find(string className) =>
        GameHost.Current.Definition.Plugins.LastOrDefault(plugin => plugin.ClassName == className);

    /// <summary>As <see cref="Find"/>, for callers to whom a missing class is a failure.</summary>
    public static Plugin Get(string className) =>
        Find(className) ?? throw new TypeLoadException($"There is no plug-in class {className}.");

    /// <summary>How a plug-in answers: calls a listener's public method by name, from a thread that is not the game's.</summary>
    public static void Answer(object listener, string callback, params object?[] arguments)
    {
        var thread = new Thread(() => Guard.Run(() => Invoke(listener, callback, arguments))) { Name = "Plug-in" };
        thread.Start();

        // Waiting keeps the frame in which the answer arrives from depending on the scheduler.
        thread.Join();
    }

    /// <summary>Calls a method by name. Its failure, or its absence, is thrown to the caller.</summary>
    public object? Call(string method, params object?[] arguments) => Invoke(Implementation, method, arguments);

    private static object? Invoke(object target, string name, object?[] arguments)
    {
        var method = target.GetType().GetMethod(name) ?? throw new MissingMethodException(target.GetType().Name, name);
        return method.Invoke(target, BindingFlags.DoNotWrapExceptions, binder: null, arguments, culture: null);
    }
}
