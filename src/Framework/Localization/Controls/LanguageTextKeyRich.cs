namespace QOR;

/// <summary>The same for a label with rich text, which here is the same kind of label.</summary>
public sealed class LanguageTextKeyRich : LanguageTextKey;
