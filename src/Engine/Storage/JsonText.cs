using System.Text.RegularExpressions;

namespace Engine;

/// <summary>What a stored JSON text may hold that no text can: half of a character.</summary>
public static partial class JsonText
{
    /// <summary>The text with each escaped half of a character, which would make it unreadable, as a mark in its place.</summary>
    public static string MarkHalfCharacters(string json) => HalfCharacter().Replace(json, "\\ufffd");

    /// <summary>An escaped surrogate without its other half, which no text can hold; not one whose backslash is escaped.</summary>
    [GeneratedRegex(@"(?<=(?<!\\)(?:\\\\)*)(?:\\u[dD][89abAB][0-9a-fA-F]{2}(?!\\u[dD][c-fC-F])|(?<!\\u[dD][89abAB][0-9a-fA-F]{2})\\u[dD][c-fC-F][0-9a-fA-F]{2})")]
    private static partial Regex HalfCharacter();
}
