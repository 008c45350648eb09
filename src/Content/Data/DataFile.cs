using System.Text.Json;
using System.Text.Json.Serialization;

namespace SkrimboGarden.Content;

/// <summary>Reads the JSON files of the Data folder, which are built into the program.</summary>
public static class DataFile
{
    // A misspelt, repeated, null or wrongly typed member is an error, and so is a number in the place of a name.
    private static readonly JsonSerializerOptions Strict = new(JsonSerializerOptions.Strict)
    {
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    /// <param name="name">The path below the Data folder, such as "ProjectSettings.json".</param>
    /// <exception cref="InvalidDataException">The file is missing or faulty; the message says which, and where.</exception>
    public static T Read<T>(string name) where T : class
    {
        using var stream = typeof(DataFile).Assembly.GetManifestResourceStream($"Data/{name}")
            ?? throw Fault(name, "no such file.");
        using var reader = new StreamReader(stream);
        return Parse<T>(name, reader.ReadToEnd());
    }

    /// <inheritdoc cref="Read"/>
    public static T Parse<T>(string name, string json) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(json, Strict) ?? throw Fault(name, "the document is null.");
        }
        catch (JsonException fault)
        {
            throw Fault(name, $"line {fault.LineNumber + 1}, at {fault.Path}: {fault.Message}", fault);
        }
    }

    /// <summary>The error for a file that reads well but makes no sense, in the same form as the reader's own.</summary>
    public static InvalidDataException Fault(string name, string fault, Exception? cause = null) =>
        new($"Data/{name}: {fault}", cause);
}
