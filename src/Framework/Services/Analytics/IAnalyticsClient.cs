/*
 * Receives analytics events and, in LocalAnalytics, keeps each one as a line of JSON in a rotating
 * file in the data folder. LogEvent builds the whole line in memory, with Write choosing the JSON
 * type of each parameter, and then appends it in a single call. A failed append becomes a warning
 * in the log.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace QOR.AnalyticsLog;

/// <summary>The analytics service.</summary>
public interface IAnalyticsClient
{
    const string ScreenViewEvent = "screen_view";
    const string ScreenClassParameter = "screen_class";
    const string ScreenNameParameter = "screen_name";

    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);
}

/// <summary>A parameter of an event. Its value is a <see cref="long"/>, a <see cref="double"/> or a text.</summary>
public readonly record struct AnalyticsParameter(string Name, object Value);

/// <summary>Keeps the events on this machine, as one JSON object to a line.</summary>
internal sealed class LocalAnalytics : IAnalyticsClient, IDisposable
{
    private const string FileName = "analytics.jsonl";

    private readonly RotatingFile _file = new(DataFolder.Current, FileName);

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        var line = new MemoryStream();
        using (var writer = new Utf8JsonWriter(line, new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            writer.WriteStartObject();
            writer.WriteString("time", WallClock.UtcNow);
            writer.WriteString("event", name);
            writer.WriteStartObject("parameters");
            foreach (var parameter in parameters)
                Write(writer, parameter);
            writer.WriteEndObject();
            writer.WriteEndObject();
        }

        // The writer has been disposed by here, which flushes its last bytes into the stream; read
        // inside the block, the line could be cut short.
        if (!_file.TryAppendLine(Encoding.UTF8.GetString(line.ToArray())))
            Log.Warning($"The event {name} could not be written to {FileName}.");
    }

    public void Dispose() => _file.Dispose();

    private static void Write(Utf8JsonWriter writer, AnalyticsParameter parameter)
    {
        // An int or a float matches neither pattern, so it is written as text. So is NaN or
        // infinity, for which JSON has no number and WriteNumber throws.
        if (parameter.Value is long whole)
            writer.WriteNumber(parameter.Name, whole);
        else if (parameter.Value is double number && double.IsFinite(number))
            writer.WriteNumber(parameter.Name, number);
        else
            writer.WriteString(parameter.Name, AnalyticsManager.TextOf(parameter.Value));
    }
}
