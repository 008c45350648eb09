using System.Text.Json;
using System.Text.Json.Serialization;

namespace QOR.AppStore;

/// <summary>Reads listings as the lookup service writes them: with many more members, and with ids as numbers.</summary>
internal static class ListingJson
{
    private static readonly JsonSerializerOptions Options = new() { Converters = { new AnyScalarAsText() } };

    public static T? Parse<T>(string json) => JsonSerializer.Deserialize<T>(json.TrimStart('\uFEFF'), Options);

    private sealed class AnyScalarAsText : JsonConverter<string>
    {
        public override bool HandleNull => true;

        public override string Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.TokenType == JsonTokenType.Number ? JsonElement.ParseValue(ref reader).GetRawText() : reader.GetString() ?? "";

        public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value);
    }
}
