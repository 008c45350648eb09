using System.Reflection;
using Engine.UI;

namespace QOR;

public sealed partial class HiddenWindow
{
    private readonly List<Extension> extensions = [];

    /// <returns>The number of lines added.</returns>
    private static int AttachListeners(RectTransform list)
    {
        var listeners = HiddenInformation.CreateGUIListeners;
        CatchedException.Try(nameof(HiddenInformation.onCreateGUI), () => listeners?.Invoke(list));
        return listeners?.GetInvocationList().Length ?? 0;
    }

    /// <summary>
    /// The framework is one assembly of several modules, one to a namespace. Extensions of equal priority come assembly
    /// by assembly, module by module in the order the modules build on each other, then class by class by name.
    /// </summary>
    private static readonly string[] ModuleOrder = ["QOR", "QOR.Audio", "QOR.ADS"];

    private void FindExtensions()
    {
        var found = new List<Extension>();
        foreach (var assembly in GameHost.Current.Definition.Assemblies)
        {
            foreach (var type in ClassesOf(assembly))
                CatchedException.Try($"Hidden menu {type.FullName}", () => found.AddRange(ExtensionsIn(type)));
        }

        extensions.AddRange(found.OrderByDescending(extension => extension.priority));
    }

    /// <summary>What can be read of the assembly, in a fixed order; a failure is logged and costs only what it touches.</summary>
    private static IEnumerable<Type> ClassesOf(Assembly assembly) =>
        UsedAssemblies.ReadableTypes(assembly, exception => CatchedException.Log($"Hidden menu {assembly.GetName().Name}", exception))
            .Where(type => type.IsVisible)
            .OrderBy(ModuleRank).ThenBy(type => type.Namespace, StringComparer.Ordinal)
            .ThenBy(type => type.FullName, StringComparer.Ordinal);

    private static int ModuleRank(Type type) => Array.IndexOf(ModuleOrder, type.Namespace) is var rank and >= 0
        ? rank
        : ModuleOrder.Length;

    private static IEnumerable<Extension> ExtensionsIn(Type type) =>
        from method in type.GetMethods(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly)
        from mark in method.GetCustomAttributes<HiddenMenuExtensionAttribute>()
        select new Extension(mark.type, mark.priority, method);

    private IEnumerable<Extension> ExtensionsOf(HiddenMenuExtension type) => extensions.Where(entry => entry.type == type);

    /// <returns>How many of them succeeded.</returns>
    private int AttachExtensions(HiddenMenuExtension type, params object[] arguments) =>
        ExtensionsOf(type).Count(extension => extension.TryCall(arguments, out _));

    /// <returns>The number of rows added.</returns>
    private int AttachUtilities(RectTransform list)
    {
        var rowSize = Screen.Height < Screen.Width ? 7 : 4;
        var rows = new List<RectTransform>();
        var attached = 0;
        foreach (var extension in ExtensionsOf(HiddenMenuExtension.Utility))
        {
            if (attached % rowSize == 0)
                rows.Add(AddHorizontal(list));
            if (extension.TryCall([rows[^1]], out _))
                attached++;
        }

        return rows.Count;
    }

    /// <returns>The content's height below the last block.</returns>
    private float AttachBlocks(float contentHeight) => ExtensionsOf(HiddenMenuExtension.GUIBlock).Aggregate(
        contentHeight, (top, block) => block.TryCall([mainContentTran, top], out var end) && end is float height ? height : top);

    private sealed record Extension(HiddenMenuExtension type, int priority, MethodInfo method)
    {
        public bool TryCall(object[] arguments, out object? result)
        {
            try
            {
                result = method.Invoke(null, BindingFlags.DoNotWrapExceptions, binder: null, arguments, culture: null);
                return true;
            }
            catch (Exception exception)
            {
                Log.Exception(new InvalidOperationException(
                    $"Hidden menu attach {type} extension failed. Target: {method.DeclaringType!.FullName}.{method.Name}",
                    exception));
                result = null;
                return false;
            }
        }
    }
}
