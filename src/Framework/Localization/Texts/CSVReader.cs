using System.Text.RegularExpressions;

namespace QOR;

/// <summary>Reads the comma-separated text tables of older projects.</summary>
public static partial class CSVReader
{
    // A comma with an even number of quotes after it, and so outside them.
    private const string SPLIT_RE = ",(?=(?:[^\"]*\"[^\"]*\")*(?![^\"]*\"))";
    private const string LINE_SPLIT_RE = @"\r\n|\n\r|\n|\r";

    [GeneratedRegex(SPLIT_RE)]
    private static partial Regex CellBreak { get; }

    [GeneratedRegex(LINE_SPLIT_RE)]
    private static partial Regex LineBreak { get; }

    /// <summary>The rows below the header, each from column name to an integer, a float or a text.</summary>
    public static List<Dictionary<string, object>> Read(string data)
    {
        var lines = LineBreak.Split(data);
        var header = CellBreak.Split(lines[0]);
        var rows = lines.Skip(1).Select(line => CellBreak.Split(line)).Where(cells => cells[0] != "");
        return [.. rows.Select(cells => Row(header, cells))];
    }

    private static Dictionary<string, object> Row(string[] header, string[] cells)
    {
        var row = new Dictionary<string, object>();
        foreach (var (column, cell) in header.Zip(cells))
            row[column] = Value(cell.Trim('"').Replace("\\", ""));
        return row;
    }

    private static object Value(string text) =>
        int.TryParse(text, out var whole) ? whole : float.TryParse(text, out var number) ? number : text;
}
