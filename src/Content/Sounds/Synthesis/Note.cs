using System.Globalization;

namespace SkrimboGarden.Content.Sounds;

/// <summary>A pitch, counted in semitones with middle C at 60.</summary>
internal readonly record struct Note(int Number)
{
    private const int Octave = 12;
    private const string Letters = "C.D.EF.G.A.B";

    public float Hertz => 440f * MathF.Pow(2f, (Number - 69f) / Octave);

    public static Note operator +(Note note, int semitones) => new(note.Number + semitones);

    /// <summary>Reads a name such as "C4" or "F#5".</summary>
    public static Note Parse(string name)
    {
        var letter = Letters.IndexOf(name[0]);
        if (letter < 0)
            throw new FormatException($"\"{name}\" is no note.");

        var octave = int.Parse(name.AsSpan(name.Length - 1), CultureInfo.InvariantCulture);
        return new Note((octave + 1) * Octave + letter + (name[1] == '#' ? 1 : 0));
    }

    /// <summary>The same note in the octave that begins at <paramref name="lowest"/>.</summary>
    public Note From(Note lowest) => lowest + ((Number - lowest.Number) % Octave + Octave) % Octave;
}
