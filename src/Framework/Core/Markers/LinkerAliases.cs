using System.Collections.Frozen;

namespace QOR.Linker;

/// <summary>The names in this namespace by which assets may know the framework's components and settings.</summary>
public static class LinkerAliases
{
    private static readonly FrozenDictionary<string, Type> Types = new[]
        {
            typeof(ServiceMessage), typeof(WarningPanel), typeof(Alignment), typeof(CanvasBlocker), typeof(DialoguePanel),
            typeof(LanguageTextKey), typeof(PausePanel), typeof(PointerClickHandler), typeof(QuitMenu), typeof(SlidingPanel),
            typeof(SmartAspectRatio), typeof(ServiceFade),
        }
        .Select(type => (Alias: type.Name, Type: type))
        .Append((Alias: "SettingsPanel", Type: typeof(DialoguePanel)))
        .Append((Alias: "ProjectSettingsContainer", Type: typeof(QORSettingsData)))
        .ToFrozenDictionary(entry => $"{typeof(LinkerAliases).Namespace}.{entry.Alias}", entry => entry.Type);

    /// <summary>The type behind a name such as "QOR.Linker.PausePanel"; none when the name is no alias.</summary>
    public static Type? Resolve(string fullName) => Types.GetValueOrDefault(fullName);
}
