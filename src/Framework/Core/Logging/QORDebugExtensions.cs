using Engine.UI;

namespace QOR;

/// <summary>The framework's log. Information lines follow their category's switch; all others are always written.</summary>
public static class QORDebugExtensions
{
    private static bool?[] debugMode => PerGame<State>.Value.Switches;

    public static bool IsEnabled(this QORDebug type) => debugMode[(int)type] ?? type switch
    {
        QORDebug.Audio => QORSettings.settings.audio_controller_debug,
        QORDebug.SceneLoader => QORSettings.settings.scene_loader_debug,
        QORDebug.Analytics => false,
        _ => Device.Current.IsDevelopmentBuild,
    };

    public static void SetEnabled(this QORDebug type, bool debugLogMode) => debugMode[(int)type] = debugLogMode;

    public static void Log(this QORDebug type, string message)
    {
        if (type.IsEnabled())
            Engine.Log.Info(type.GetTag() + message);
    }

    /// <summary>Writes the name of the target's class before the message, with nothing between them.</summary>
    public static void Log(this QORDebug type, object target, string message) => type.Log(target.GetType().Name + message);

    public static void Warning(this QORDebug type, string message) => Engine.Log.Warning(type.GetTag() + message);

    public static void Error(this QORDebug type, string message) => Engine.Log.Error(type.GetTag() + message);

    public static void Exception(this QORDebug type, string message, Exception e) =>
        CatchedException.Log(type.GetTag() + message, e);

    public static string GetTag(this QORDebug type) => $"QOR {type} ► ";

    public static string GetColoredTag(string label, string colour) => $"<color=#{colour}><b>{label} ► </b></color>";

    /// <summary>On switches every category on; off returns each to its default.</summary>
    [HiddenMenuExtension(HiddenMenuExtension.Utility, priority = 100)]
    public static void AddDebugToggleToHiddenMenu(RectTransform parent) => CanvasConstructor.AddToggle(
        parent, "Debug QOR", debugMode[(int)QORDebug.Game] == true, static (_, on) => Array.Fill(debugMode, on ? true : null));

    private sealed class State
    {
        /// <summary>By category; a category without a value follows its default.</summary>
        public bool?[] Switches { get; } = new bool?[(int)Enum.GetValues<QORDebug>().Max() + 1];
    }
}
