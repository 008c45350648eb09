/*
 * Gathers analytics events and hands them to the subscribed sinks. The Log and LogEvent overloads
 * all end in the Log that takes a dictionary, which checks the name and calls the sinks on mobile
 * devices only. Log takes a message as it stands, while LogEvent parses it into fields. The
 * per-game State holds the subscribers, and its constructor starts the reporting of scene changes
 * through LogScreenView.
 */
using System.Globalization;

namespace QOR;

/// <summary>The one door through which analytics events leave. It also reports every change of the active scene.</summary>
public static class AnalyticsManager
{
    public const char field_separator = ';';
    public const char value_separator = ':';
    public const int event_name_limit = 40;
    public const string default_field_name = "message";
    public const string debug_mode_editor_prefs = "analyticsdebugmodeeditro";

    public delegate void EventHandler(string eventName, IReadOnlyDictionary<string, object?>? fields);

    /// <summary>May rename a screen view, or suppress it by emptying the name.</summary>
    public delegate void ScreenViewHandler(ref string screenName, Scene scene);

    /// <summary>The sinks. They hear nothing on a desktop.</summary>
    public static event EventHandler? OnLogEvent { add => My.Sinks += value; remove => My.Sinks -= value; }

    public static event ScreenViewHandler? OnScreenViewLog
    {
        add => My.ScreenViewed += value;
        remove => My.ScreenViewed -= value;
    }

    /// <summary>Appended to screen names when above zero.</summary>
    public static int game_mode { get => My.GameMode; set => My.GameMode = value; }

    private static State My => PerGame<State>.Value;

    public static void Log(string? eventName, IReadOnlyDictionary<string, object?>? fields = null)
    {
        // Checked before the device is, so that a bad name is reported on a desktop too.
        if (eventName is not { Length: > 0 and <= event_name_limit })
        {
            QORDebug.Analytics.Error($"Invalid parameter name: Param names can be 1..{event_name_limit} characters long!");
            return;
        }

        if (Device.Current.IsMobile)
            Call("Log Event", () => My.Sinks?.Invoke(eventName, fields));
    }

    public static void Log(Enum eventName, string? value) => Log(eventName.ToString(), value);

    /// <summary>
    /// An empty value sends the event without fields. The text is not parsed: "level:5" arrives
    /// whole under "message".
    /// </summary>
    public static void Log(string eventName, string? value) =>
        Log(eventName, string.IsNullOrEmpty(value) ? null : OneField(default_field_name, value));

    public static void Log(Enum eventName, string fieldName, object? value) => Log(eventName.ToString(), fieldName, value);

    /// <summary>
    /// Unlike an empty message, a null value is kept, as a field that holds null.
    /// </summary>
    public static void Log(string eventName, string fieldName, object? value) => Log(eventName, OneField(fieldName, value));

    /// <summary>
    /// Here "level:5" becomes a field "level" with the integer 5.
    /// </summary>
    public static void LogEvent(Enum eventName, string? message = "") => LogEvent(eventName.ToString(), message);

    /// <summary>Sends an event whose fields are written as <see cref="ConvertStringToFieldss"/> reads them.</summary>
    public static void LogEvent(string eventName, string? message = "") =>
        Log(eventName, string.IsNullOrEmpty(message) ? null : ConvertStringToFieldss(message));

    public static void LogStartApplication() => LogEvent(AnalyticsEvents.StartApplication);

    /// <summary>Reads "level:5;score:2.5;hello" as an integer, a float and, under the default key, a text.</summary>
    /// <exception cref="ArgumentException">A key occurs twice.</exception>
    public static OrderedDictionary<string, object?> ConvertStringToFieldss(string message)
    {
        // Empty pieces vanish, so "a:1;;b:2" gives two fields, and "level:" counts as the bare
        // text "level". Two bare texts, as in "a;b", share the default key and therefore throw.
        // The exception reaches the caller of LogEvent, as the parsing is done before any sink is
        // called.
        var fields = new OrderedDictionary<string, object?>();
        foreach (var piece in message.Split(field_separator, StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = piece.Split(value_separator, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 1)
                fields.Add(default_field_name, parts[0]);
            else if (parts.Length > 1)
                fields.Add(parts[0], ParseValue(parts[1].Trim()));
        }

        return fields;
    }

    /// <summary>
    /// Null gives an empty string. A text under the default key is written with that key, as
    /// "message:hello", which reads back as the same field.
    /// </summary>
    public static string ConvertFieldsToString(IReadOnlyDictionary<string, object?>? fields) =>
        string.Join(field_separator, fields?.Select(field => field.Key + value_separator + TextOf(field.Value)) ?? []);

    /// <summary>Events are data: they read the same in every locale.</summary>
    internal static string TextOf(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    private static Dictionary<string, object?> OneField(string name, object? value) => new() { [name] = value };

    private static object ParseValue(string text)
    {
        var culture = CultureInfo.InvariantCulture;
        // Lets only digits and dots through to the parsers, which would also accept forms such as
        // "1e5". A value with a sign, such as "-5", therefore stays text.
        if (!text.All(letter => char.IsAsciiDigit(letter) || letter == '.'))
            return text;
        // "2.5" becomes a float; "1.2.3" does not parse and stays text, as does a number too large
        // to be finite.
        if (text.Contains('.'))
            return float.TryParse(text, culture, out var number) && float.IsFinite(number) ? number : text;
        // A number beyond the range of int, such as "99999999999", stays text, and so does an
        // empty value.
        return int.TryParse(text, culture, out var whole) ? whole : text;
    }

    private static void LogScreenView(Scene scene)
    {
        if (scene.Name == "None")
            return;

        // A scene "Main" in game mode 2 is reported as "Main_2".
        var name = game_mode > 0 ? $"{scene.Name}_{game_mode}" : scene.Name;
        // The name is passed by reference, so each handler sees what the one before it made of the
        // name, and the check below sees the final one.
        Call(nameof(OnScreenViewLog), () => My.ScreenViewed?.Invoke(ref name, scene));
        // The name travels as the message field, so the length limit for event names does not
        // apply to it.
        if (!string.IsNullOrEmpty(name))
            Log(AnalyticsEvents.LogScreen, name);
    }

    private static void Call(string context, Action subscribers) =>
        CatchedException.Try(QORDebug.Analytics.GetTag() + context, subscribers);

    private sealed class State
    {
        public EventHandler? Sinks;
        public ScreenViewHandler? ScreenViewed;
        public int GameMode;

        /// <summary>
        /// Scene changes are heard only once this object exists, so the first use of My matters.
        /// </summary>
        public State() => Stage.ActiveSceneChanged += LogScreenView;
    }
}
