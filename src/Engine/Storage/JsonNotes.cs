namespace Engine;

/// <summary>The notes that a hand edit leaves in a stored JSON text.</summary>
public static class JsonNotes
{
    /// <summary>Why a text with a note left open is refused.</summary>
    public const string LeftOpen = "A note is left open, and would hide what stands up to the next note's end.";

    /// <summary>
    /// Whether a note of the <c>/* */</c> kind holds the start of another: one left open, which the reader would take to
    /// run on to the next one's end, and so read past whatever stands between them without a word.
    /// </summary>
    /// <typeparam name="T">Characters, or the bytes of UTF-8: what a note is made of is the same in both.</typeparam>
    public static bool OneIsLeftOpen<T>(ReadOnlySpan<T> text) where T : unmanaged, IBinaryInteger<T>
    {
        T slash = T.CreateTruncating('/'), star = T.CreateTruncating('*'), quote = T.CreateTruncating('"');
        T backslash = T.CreateTruncating('\\'), newLine = T.CreateTruncating('\n');
        ReadOnlySpan<T> opening = [slash, star], closing = [star, slash];
        for (var at = 0; at < text.Length; at++)
        {
            var character = text[at];
            if (character == quote)
            {
                // Past the text, whose escaped characters are no end of it.
                for (at++; at < text.Length && text[at] != quote; at++)
                {
                    if (text[at] == backslash)
                        at++;
                }
            }
            else if (character == slash && at + 1 < text.Length && text[at + 1] == slash)
            {
                var end = text[at..].IndexOf(newLine);
                at = end < 0 ? text.Length : at + end;
            }
            else if (character == slash && at + 1 < text.Length && text[at + 1] == star)
            {
                var note = text[(at + 2)..];
                var end = note.IndexOf(closing);
                if (end < 0)
                    return false; // Open to the end, which the reader refuses by itself.
                if (note[..end].IndexOf(opening) >= 0)
                    return true;
                at += end + 3;
            }
        }

        return false;
    }
}
