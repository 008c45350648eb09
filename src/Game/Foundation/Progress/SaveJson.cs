using System.Collections;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Game.Scripts.Infrastructure.Service;

/// <summary>The text form of saved records: written compactly and in full, read as tolerantly as makes sense.</summary>
public static class SaveJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        // One stray value costs that value, which the record's mending puts right, and not the whole record.
        Converters = { new FiniteFloatConverter(bringsIntoRange: true) },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { ReadNullsAsEmpty } },
    };

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, Options);

    /// <summary>The record in a text; none when the text has no content.</summary>
    /// <exception cref="JsonException">The text is no such record.</exception>
    public static T? Read<T>(string? text) where T : class =>
        string.IsNullOrWhiteSpace(text) ? null : JsonSerializer.Deserialize<T>(text, Options);

    private static void ReadNullsAsEmpty(JsonTypeInfo type)
    {
        if (type.Kind == JsonTypeInfoKind.Enumerable && type.Type.IsGenericType && type.Type.IsAssignableTo(typeof(IList)))
            type.OnDeserialized = list => ClearNullEntries((IList)list);

        // Every record starts with its lists made, so skipping the null leaves an empty one.
        foreach (var property in type.Properties)
        {
            if (property.PropertyType.IsAssignableTo(typeof(ICollection)) && property.Set is { } set)
                property.Set = (record, value) => set(record, value ?? property.Get!(record));
        }
    }

    private static void ClearNullEntries(IList list)
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (list[i] is not null)
                continue;

            // An inventory slot is known by its position, so the others must not move up.
            if (list is List<InventorySlotData>)
                list[i] = new InventorySlotData();
            else
                list.RemoveAt(i);
        }
    }
}
