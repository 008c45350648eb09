/*
 * Listens to AnalyticsManager and passes its events to the platform's analytics client, or to a
 * local one if the platform has none. Subscribe connects Log, which shortens names, converts the
 * fields and turns LogScreen events into the service's own screen views. Whether screen views are
 * sent at all is decided by RefreshCollectScreenViewEvent and kept in the per-game State.
 */
using System.Globalization;
using QOR.Services;

namespace QOR.AnalyticsLog;

/// <summary>The sink that hands events to the analytics service. A run sends either all its screen views or none.</summary>
public static class AnalyticsCloud
{
    public const int param_value_length_limit = 100;
    public const int event_param_name_limit = 40;
    public const string default_field_name = AnalyticsManager.default_field_name;

    // The first letter is Cyrillic, as it is in the remote document.
    private const string ReduceFactorKey = "\u0421uttingScreenViewEvent";

    private static IAnalyticsClient Client =>
        GameHost.Current.Platform.FindService<IAnalyticsClient>() ?? PerGame<LocalAnalytics>.Value;

    private static State My => PerGame<State>.Value;

    public static void Subscribe()
    {
        Engine.Log.Info("Analytics initialised.");
        // Removing first keeps a repeated Subscribe from sending each event twice.
        AnalyticsManager.OnLogEvent -= Log;
        AnalyticsManager.OnLogEvent += Log;
        RefreshCollectScreenViewEvent();
        // Remote values may arrive later, so the choice is made again on an update.
        RemoteConfig.Update(RefreshCollectScreenViewEvent);
    }

    /// <summary>Has about one run in <paramref name="factor"/> send screen views, unless a remote value says otherwise.</summary>
    public static void ReduceScreenViewEventsByFactor(int factor)
    {
        My.screenViewReduceFactor = factor;
        RefreshCollectScreenViewEvent();
    }

    public static void Log(string eventName, IReadOnlyDictionary<string, object?>? fields)
    {
        try
        {
            var name = Cut(eventName, event_param_name_limit);
            // Comes first because a screen view needs its name from the fields; a LogScreen
            // without fields goes out as a plain event.
            if (fields is not { Count: > 0 })
                Client.LogEvent(name, []);
            else if (name != nameof(AnalyticsEvents.LogScreen))
                Client.LogEvent(name, [.. fields.Select(GetParameter)]);
            else if (My.collectScreenView)
                LogScreenView(fields);
        }
        catch (Exception exception)
        {
            // A failing client or field is logged here and does not reach the code that sent the
            // event.
            Engine.Log.Exception(exception);
        }
    }

    private static void LogScreenView(IReadOnlyDictionary<string, object?> fields) => Client.LogEvent(
        IAnalyticsClient.ScreenViewEvent,
        [
            new(IAnalyticsClient.ScreenClassParameter, "game.scene"),
            new(IAnalyticsClient.ScreenNameParameter, AnalyticsManager.TextOf(fields[default_field_name])),
            .. fields.Where(field => field.Key != default_field_name).Select(GetParameter),
        ]);

    /// <summary>
    /// Null is sent as 0, because Convert turns it into that. An int 5 becomes a long, 2.5f a
    /// double, and other types, such as bool, become trimmed text of at most 100 characters.
    /// </summary>
    private static AnalyticsParameter GetParameter(KeyValuePair<string, object?> field) => new(field.Key, field.Value switch
    {
        null or int or long => Convert.ToInt64(field.Value, CultureInfo.InvariantCulture),
        float or double => Convert.ToDouble(field.Value, CultureInfo.InvariantCulture),
        _ => Cut(AnalyticsManager.TextOf(field.Value).Trim(), param_value_length_limit),
    });

    private static string Cut(string text, int limit) => text[..Math.Min(text.Length, limit)];

    private static void RefreshCollectScreenViewEvent()
    {
        var factor = RemoteConfig.GetInt(ReduceFactorKey, My.screenViewReduceFactor);
        // A factor below 2 skips the draw and sends every screen view. With a factor of 4 the draw
        // has to give 0.
        My.collectScreenView = factor < 2 || Rng.Range(0, factor) == 0;
    }

    private sealed class State
    {
        public int screenViewReduceFactor = 1;
        public bool collectScreenView = true;
    }
}
