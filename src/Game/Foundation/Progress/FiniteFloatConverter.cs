using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Game.Scripts.Infrastructure.Service;

/// <summary>Reads only finite numbers, and writes a whole one with its ".0".</summary>
internal sealed class FiniteFloatConverter : JsonConverter<float>
{
    public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.GetSingle() is var value && float.IsFinite(value) ? value : throw new JsonException("The number is out of range.");

    public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options)
    {
        // One stray value must not make the whole save unreadable.
        var text = (float.IsFinite(value) ? value : 0f).ToString("R", CultureInfo.InvariantCulture);
        writer.WriteRawValue(text.AsSpan().ContainsAny('.', 'E') ? text : text + ".0");
    }
}
