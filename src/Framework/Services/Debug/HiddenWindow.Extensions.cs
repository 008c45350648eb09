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

    private void FindExtensions() => CatchedException.Try("Hidden menu", () => extensions.AddRange(
        UsedAssemblies.MethodsMarked<HiddenMenuExtensionAttribute>()
            .Where(found => found.Method.DeclaringType!.IsVisible)
            .Select(found => new Extension(found.Mark.type, found.Mark.priority, found.Method))
            .OrderByDescending(extension => extension.priority)));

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
