namespace SkrimboGarden.Content.Sounds;

/// <summary>Performs a score, with the small unevenness of touch and timing that keeps it from sounding mechanical.</summary>
internal sealed class Band(Score score, Tape tape)
{
    private const float StrumSpread = 0.012f;

    // The tune's own level in the mix. The music group's fixed share and the music volume, which acts on the group and
    // on the tune alike, take it down a long way; from this a busy garden at the halfway start hears the tune a couple of
    // LU under its effects, and clearly misses it when the music is switched off.
    private const float Gain = 2.3f;

    private static readonly Note LowestBass = Note.Parse("E2");
    private static readonly Note LowestPad = Note.Parse("E3");
    private static readonly Note LowestString = Note.Parse("A3");

    private readonly RandomSequence _touch = new(1);
    private readonly List<Written> _written = [];
    private readonly Wave[] _shakes = [.. Enumerable.Range(1, 3).Select(Instruments.Shaker)];
    private readonly Wave _drum = Instruments.Thump(62f, 0.06f);
    private readonly Wave _block = Instruments.Woodblock(1050f);

    public static AudioClip Record(Score score) =>
        Tape.Loop(score.Name, score.Seconds, peak: 0.7f, tape => new Band(score, tape).Perform(), Gain);

    private void Perform()
    {
        using var lending = Wave.Lending.Begin();
        ForEachSection(PlayMelody);
        ForEachBar((_, chord, start) => PlayHarmony(chord, start));
        LayDown();
        tape.Reverberate(0.4f);

        // The low end stays dry, or the room would turn it to mud.
        ForEachBar(PlayRhythm);
        LayDown();
    }

    // What was played so far goes onto the tape a note at a time: each note is made for its first strike, in the buffer
    // that the note before it was made in, once that has gone onto the tape.
    private void LayDown()
    {
        foreach (var strikes in _written.GroupBy(strike => strike.Note))
        {
            var wave = strikes.Key.Made ?? strikes.Key.Make();
            foreach (var strike in strikes)
                tape.Add(wave, strike.At, strike.Gain, strike.Pan);
        }

        _written.Clear();
    }

    private void ForEachSection(Action<Section, int> play)
    {
        var start = 0;
        foreach (var section in score.Sections)
        {
            play(section, start);
            start += section.Chords.Count * score.EighthsPerBar;
        }
    }

    private void ForEachBar(Action<Section, Chord, int> play) => ForEachSection((section, start) =>
    {
        foreach (var (bar, chord) in section.Chords.Index())
            play(section, chord, start + bar * score.EighthsPerBar);
    });

    private void PlayMelody(Section section, int start)
    {
        if (section.MelodySteps.Length != section.Chords.Count * score.EighthsPerBar)
            throw new FormatException($"The melody over \"{section.ChordNames}\" does not fill its bars.");

        foreach (var (name, step, length) in Marks(section.MelodySteps))
            Play(section.Lead, Note.Parse(name), start + step, length, gain: 0.5f, pan: 0.12f);
    }

    private void PlayHarmony(Chord chord, int start)
    {
        foreach (var (index, note) in chord.VoicedFrom(LowestPad).Index())
            Play(Instruments.Pad, note, start, score.EighthsPerBar, gain: 0.075f, pan: (index - 1) * 0.6f);

        var voiced = chord.VoicedFrom(LowestString);
        Note[] strings = [.. voiced, voiced[0] + 12];
        foreach (var (mark, step, length) in Marks(score.Strings))
        {
            if (char.IsDigit(mark[0]))
                Play(Instruments.Pluck, strings[mark[0] - '1'], start + step, length + 1, gain: 0.2f, pan: -0.4f);
            else
                Strum(mark == "D" ? strings : strings.Reverse(), start + step, length, gain: mark == "D" ? 0.11f : 0.07f);
        }
    }

    private void Strum(IEnumerable<Note> strings, int step, int length, float gain)
    {
        foreach (var (index, note) in strings.Index())
            Play(Instruments.Pluck, note, step, length, gain, pan: -0.4f, late: index * StrumSpread);
    }

    private void PlayRhythm(Section section, Chord chord, int start)
    {
        foreach (var (mark, step, length) in Marks(score.Bass))
            Play(Instruments.Bass, (mark == "5" ? chord.Fifth : chord.Root).From(LowestBass), start + step, length, gain: 0.3f);

        for (var step = start; step < start + score.EighthsPerBar; step++)
            Strike(_shakes[step % _shakes.Length], step, gain: step % 2 == 0 ? 0.07f : 0.11f, pan: 0.5f);

        if (section.IsCalm)
            return;
        foreach (var (mark, step, _) in Marks(score.Drums))
            Strike(mark == "K" ? _drum : _block, start + step, gain: mark == "K" ? 0.28f : 0.11f, pan: mark == "K" ? 0f : -0.25f);
    }

    private void Play(Instrument instrument, Note note, int step, int length, float gain, float pan = 0f, float late = 0f) =>
        Strike(new Sound(null, instrument, note.Hertz, length * score.Eighth), step, gain, pan, late);

    private void Strike(Wave wave, int step, float gain, float pan, float late = 0f) =>
        Strike(new Sound(wave, null, 0f, 0f), step, gain, pan, late);

    private void Strike(Sound note, int step, float gain, float pan, float late)
    {
        var onGrid = (step + step % 2 * score.Swing) * score.Eighth;
        var at = onGrid + late + _touch.Range(0f, 0.006f);
        _written.Add(new(note, at, gain * _touch.Range(0.85f, 1f), pan));
    }

    // A note to be made, or a sound made already: strikes of the same sound share one wave.
    private readonly record struct Sound(Wave? Made, Instrument? Instrument, float Hertz, float Held)
    {
        public Wave Make() => Instrument!(Hertz, Held);
    }

    private readonly record struct Written(Sound Note, float At, float Gain, float Pan);

    private static IEnumerable<(string Mark, int Step, int Length)> Marks(string pattern) =>
        Marks([.. pattern.Select(char.ToString)]);

    private static IEnumerable<(string Mark, int Step, int Length)> Marks(string[] steps) =>
        from step in steps.Index()
        where step.Item is not ("-" or ".")
        select (step.Item, step.Index, 1 + steps.Skip(step.Index + 1).TakeWhile(next => next == "-").Count());
}
