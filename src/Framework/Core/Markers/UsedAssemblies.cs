using System.Reflection;

namespace QOR;

/// <summary>Finds types and methods in the program's own code.</summary>
public static class UsedAssemblies
{
    private static IEnumerable<Type> GameTypes =>
        GameHost.Current.Definition.Assemblies.SelectMany(code => ReadableTypes(code));

    /// <summary>The classes that carry the mark, in the assemblies that the running game's definition names.</summary>
    public static IEnumerable<Type> TypesMarked<TMark>() where TMark : Attribute =>
        GameTypes.Where(type => type.IsDefined(typeof(TMark), inherit: false));

    /// <summary>The class of that name, whatever its namespace, in the same assemblies as <see cref="TypesMarked"/>.</summary>
    public static Type? TypeNamed(string name) => GameTypes.FirstOrDefault(type => type.Name == name);

    /// <summary>The types of the assembly that can be read; what cannot is reported to <paramref name="failed"/>.</summary>
    public static Type[] ReadableTypes(Assembly assembly, Action<Exception>? failed = null)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException exception)
        {
            failed?.Invoke(exception);
            return [.. exception.Types.OfType<Type>()];
        }
        catch (Exception exception) when (exception is NotSupportedException or TypeLoadException or IOException)
        {
            failed?.Invoke(exception);
            return [];
        }
    }

    /// <summary>Empty when the assembly cannot be loaded or read.</summary>
    public static Type[] TryGetTypes(string assembly_name) => TryRead(assembly_name, code => code.GetTypes()) ?? [];

    public static Type? TryGetType(string assembly_name, string type_name) =>
        TryRead(assembly_name, code => code.GetType(type_name));

    private static T? TryRead<T>(string assemblyName, Func<Assembly, T?> read) where T : class
    {
        try
        {
            return read(Assembly.Load(assemblyName));
        }
        catch (Exception exception) when (exception is IOException or ArgumentException or BadImageFormatException
            or ReflectionTypeLoadException)
        {
            return null;
        }
    }
}
