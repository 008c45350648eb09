namespace SkrimboGarden.Content.Sounds;

/// <summary>
/// A tune on a grid of eighth notes. The accompaniment is a bar's worth of marks, one to an eighth, played over every
/// chord. In all patterns and melodies "-" holds the note before it and "." is a rest.
/// </summary>
internal sealed record Score
{
    public required string Name { get; init; }

    public required float BeatsPerMinute { get; init; }

    /// <summary>How late the off-beats come, as a fraction of an eighth.</summary>
    public float Swing { get; init; }

    /// <summary>1 is the chord's root, 5 its fifth.</summary>
    public required string Bass { get; init; }

    /// <summary>D and U strum down and up; a digit picks that string, counted from the lowest.</summary>
    public required string Strings { get; init; }

    /// <summary>K is the drum, W the woodblock.</summary>
    public required string Drums { get; init; }

    public required IReadOnlyList<Section> Sections { get; init; }

    public int EighthsPerBar => Bass.Length;

    public float Eighth => 30f / BeatsPerMinute;

    public float Seconds => Sections.Sum(section => section.Chords.Count) * EighthsPerBar * Eighth;
}

/// <summary>Some bars of a tune: a chord for each, and a melody whose bar lines are only there for the reader.</summary>
internal sealed record Section(Instrument Lead, string ChordNames, string Melody)
{
    /// <summary>The drums rest, to let the tune breathe.</summary>
    public bool IsCalm { get; init; }

    public IReadOnlyList<Chord> Chords => [.. ChordNames.Split(' ').Select(Chord.Parse)];

    public string[] MelodySteps => Melody.Split([' ', '|', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
}

internal readonly record struct Chord(Note Root, bool IsMinor)
{
    public Note Fifth => Root + 7;

    /// <summary>Reads a name such as "G" or "Em".</summary>
    public static Chord Parse(string name) => new(Note.Parse(name.TrimEnd('m') + "4"), name.EndsWith('m'));

    /// <summary>The chord's notes within one octave, lowest first. Chords voiced alike lead smoothly into each other.</summary>
    public Note[] VoicedFrom(Note lowest) =>
        [.. new[] { Root, Root + (IsMinor ? 3 : 4), Fifth }.Select(note => note.From(lowest)).OrderBy(note => note.Number)];
}
