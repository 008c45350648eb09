/*
 * Turns configuration text into typed records and reports doubtful values in them.
 * StrictDeserialize refuses a whole text when its shape does not match the type, while
 * ValidateProperties takes a record that is already built and only logs what looks wrong. Neither
 * calls the other, and both report through the log, with the names passed in to tell where the
 * trouble is.
 */
using System.Globalization;
using System.Reflection;
using System.Text.Json;

namespace Game.Scripts.Infrastructure.Service;

public static class RemoteConfigValidator
{
    /// <summary>
    /// Starts from the serializer's strict preset and relaxes only the letter case of member names.
    /// The resolver adds what the preset leaves open: missing members and null list entries.
    /// </summary>
    private static readonly JsonSerializerOptions Strict = new(JsonSerializerOptions.Strict)
    {
        PropertyNameCaseInsensitive = true,
        Converters = { new FiniteFloatConverter() },
        TypeInfoResolver = new StrictContractResolver(),
    };

    /// <summary>The record, if the text has exactly its members; otherwise none, after logging what is wrong.</summary>
    public static T? StrictDeserialize<T>(string json, string configName, string id) where T : class
    {
        try
        {
            // The text "null" is valid JSON and gives a null reference without an exception.
            // Throwing here sends it through the same log and the same result as a mismatch.
            return JsonSerializer.Deserialize<T>(json, Strict) ?? throw new JsonException("The document is null.");
        }
        catch (Exception mismatch) when (mismatch is JsonException or ArgumentException)
        {
            Log.Error($"[RemoteConfig] JSON mismatch for {typeof(T).Name} in {id} ({configName}): {mismatch.Message}");
            return null;
        }
    }

    /// <summary>Warns of each doubtful member of a record. Only an absent record fails.</summary>
    public static bool ValidateProperties<T>(T? expected, string configName, string id) where T : class
    {
        var type = typeof(T).Name;
        if (expected is null)
        {
            Log.Error($"[RemoteConfig] {type} in {id} of config '{configName}' is null");
            return false;
        }

        foreach (var member in typeof(T).GetProperties(BindingFlags.Instance | BindingFlags.Public))
        {
            // Zero passes, and -1 gives "has invalid int value -1". NaN needs its own case, since
            // NaN < 0 is false.
            var doubt = member.GetValue(expected) switch
            {
                null => $"in {type} is null",
                int value and < 0 => $"has invalid int value {value}",
                float.NaN => "is NaN",
                float value and < 0f => $"has invalid float value {value.ToString(CultureInfo.InvariantCulture)}",
                _ => null,
            };
            if (doubt is not null)
                Log.Warning($"[RemoteConfig] Field '{member.Name}' {doubt} for {id} ({configName})");
        }

        return true;
    }
}
