namespace QOR;

/// <summary>How the documents of the text tables are written.</summary>
public enum TextFormat : byte
{
    none,
    JsonSingleRoot,
    XmlSingleRoot,
    Obsolete,
    JsonSeveralRoot,
    XmlSeveralRoot,
}
