using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Game.Scripts.Infrastructure.Service;

/// <summary>
/// Reads only finite numbers, and writes a whole one with its ".0". One beyond a float's range is refused, or, when
/// <paramref name="bringsIntoRange"/>, read as the float nearest to it, for the owner of the value to judge.
/// </summary>
internal sealed class FiniteFloatConverter(bool bringsIntoRange = false) : JsonConverter<float>
{
    public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.GetSingle() switch
        {
            var value when float.IsFinite(value) => value,
            var value when bringsIntoRange && !float.IsNaN(value) => Math.Clamp(value, float.MinValue, float.MaxValue),
            _ => throw new JsonException("The number is out of range."),
        };

    public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options)
    {
        // One stray value must not make the whole save unreadable.
        var text = (float.IsFinite(value) ? value : 0f).ToString("R", CultureInfo.InvariantCulture);
        writer.WriteRawValue(text.AsSpan().ContainsAny('.', 'E') ? text : text + ".0");
    }
}
