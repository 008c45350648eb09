/*
 * Turns the document of a text table into an ordered list of key and text pairs, and looks texts
 * up in it. TryParse chooses a reader by format; a reader gives null when the document lacks the
 * expected shape and otherwise passes its pairs through Entry, which turns a missing key or text
 * into an empty one. The readers hand back lazy sequences, which TryParse copies into the table.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Xml;
using System.Xml.Linq;

namespace QOR;

public sealed record LocalTextData(string key, string text);

/// <summary>The text table of one language.</summary>
public sealed class LocalizationText(IReadOnlyList<LocalTextData> data)
{
    public const string empty = "####";

    private const string KeyColumn = "Keys";

    /// <summary>In the document's order.</summary>
    public IReadOnlyList<LocalTextData> data { get; } = data;

    public Languages.Language loaded_lang { get; internal set; }

    /// <summary>The first text with that key. Only a caller without a default is told of a missing one, in the log.</summary>
    public string this[string key, string defVal = ""]
    {
        get
        {
            // A linear search with case-sensitive comparison; of duplicate keys the earliest in
            // the document wins.
            for (var i = 0; i < data.Count; i++)
            {
                if (data[i].key == key)
                    return data[i].text;
            }

            // An empty default counts as no default, so asking with "" logs the error and gives
            // "####".
            if (!string.IsNullOrEmpty(defVal))
                return defVal;
            QORDebug.Localization.Error($"Text with key '{key}'  does not exist .");
            return empty;
        }
    }

    /// <summary>Reads a document. <paramref name="lang_key"/> names the column to take from a comma-separated one.</summary>
    public static bool TryParse(
        string content, TextFormat format, [NotNullWhen(true)] out LocalizationText? result, string lang_key = "")
    {
        try
        {
            var entries = format switch
            {
                TextFormat.JsonSingleRoot or TextFormat.JsonSeveralRoot => ReadJson(content),
                TextFormat.XmlSingleRoot or TextFormat.XmlSeveralRoot => ReadXml(content),
                TextFormat.Obsolete => ReadCsv(content, lang_key),
                _ => null,
            };
            // Only null means failure, an empty sequence does not: the JSON document {} gives a
            // table without entries and true, while the document null gives false.
            result = entries is null ? null : new LocalizationText([.. entries]);
        }
        catch (Exception exception) when (exception is JsonException or XmlException or ArgumentException)
        {
            result = null;
        }

        return result is not null;
    }

    private static IEnumerable<LocalTextData>? ReadJson(string content) =>
        JsonSerializer.Deserialize<JsonTable>(content) is { } table
            ? (table.data ?? []).Select(entry => Entry(entry?.key, entry?.text))
            : null;

    private static IEnumerable<LocalTextData>? ReadXml(string content)
    {
        // The document may have been downloaded: it gets no entities, and no way to name other files.
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
        using var reader = XmlReader.Create(new StringReader(content), settings);
        var root = XElement.Load(reader);
        // The root element must bear this class's name, so renaming the class would make existing
        // XML documents unreadable.
        return root.Name == nameof(LocalizationText)
            ? root.Elements("data").Elements("String")
                .Select(item => Entry(item.Attribute("key")?.Value, item.Attribute("text")?.Value))
            : null;
    }

    private static IEnumerable<LocalTextData>? ReadCsv(string content, string column)
    {
        var rows = CSVReader.Read(content);
        // One row without either column rejects the whole table. Cells are paired with the header
        // by position, so under "Keys,English" a row holding just "a" has no English cell and the
        // result is null.
        return rows.Count > 0 && rows.TrueForAll(row => row.ContainsKey(KeyColumn) && row.ContainsKey(column))
            ? rows.Select(row => Entry(row[KeyColumn].ToString()?.Trim(), row[column].ToString()?.Trim()))
            : null;
    }

    private static LocalTextData Entry(string? key, string? text) => new(key ?? "", text ?? "");

    /// <summary>
    /// The parameter names here and in LocalTextData are the JSON property names, matched with
    /// case; renaming one silently empties what is read.
    /// </summary>
    private sealed record JsonTable(LocalTextData?[]? data);
}
