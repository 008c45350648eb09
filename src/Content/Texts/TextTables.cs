namespace SkrimboGarden.Content;

/// <summary>The text tables of this folder, one for each language and named after it. Every table has every key.</summary>
internal static class TextTables
{
    private const string Folder = "Texts/";

    public static void Register(ResourceCatalog catalog)
    {
        var files = typeof(TextTables).Assembly.GetManifestResourceNames();
        foreach (var file in files.Where(file => file.StartsWith(Folder, StringComparison.Ordinal)))
            catalog.Add($"LanguageText/Text{Path.GetFileNameWithoutExtension(file)}", () => Read(file));
    }

    private static string Read(string file)
    {
        using var reader = new StreamReader(typeof(TextTables).Assembly.GetManifestResourceStream(file)!);
        return reader.ReadToEnd();
    }
}
