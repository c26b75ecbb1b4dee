namespace Nuvaro.Media.Sound;

/// <summary>
/// One instrument's line of a tune: a General MIDI program and its notes written as blank-separated
/// "NOTE:BEATS" tokens: "C5:1", a chord "C4+E4+G4:2", a rest "r:0.5". On the drum channel a note
/// names the drum's key number instead ("76:0.5").
/// </summary>
public sealed record TunePart(int Program, int Channel, int Velocity, string Notes)
{
    public const int DrumChannel = 9;

    static readonly Dictionary<char, int> Steps = new() { ['C'] = 0, ['D'] = 2, ['E'] = 4, ['F'] = 5, ['G'] = 7, ['A'] = 9, ['B'] = 11 };

    /// <summary>The notes from the given beat on.</summary>
    /// <exception cref="FormatException">A token is not a note, a chord or a rest with a length.</exception>
    public List<NoteEvent> Parse(double from = 0)
    {
        var notes = new List<NoteEvent>();
        double at = from;
        foreach (var token in Notes.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries))
        {
            var halves = token.Split(':');
            if (halves.Length != 2 || !double.TryParse(halves[1], System.Globalization.CultureInfo.InvariantCulture, out double beats) || beats <= 0)
                throw new FormatException($"\"{token}\" is not NOTE:BEATS");
            if (halves[0] != "r")
                foreach (var note in halves[0].Split('+'))
                    notes.Add(new NoteEvent(Key(note), at, beats, Velocity));
            at += beats;
        }
        return notes;
    }

    /// <summary>How many beats the line lasts.</summary>
    public double Beats => Notes.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries)
        .Sum(t => double.Parse(t.Split(':')[1], System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>"C4" is middle C (60), "F#3" and "Bb5" raise and lower; drum keys are numbers.</summary>
    static int Key(string note)
    {
        if (int.TryParse(note, out int drum))
            return drum;
        if (note.Length < 2 || !Steps.TryGetValue(note[0], out int step))
            throw new FormatException($"\"{note}\" is not a note");
        int at = 1;
        for (; at < note.Length && note[at] is '#' or 'b'; at++)
            step += note[at] == '#' ? 1 : -1;
        if (!int.TryParse(note[at..], out int octave))
            throw new FormatException($"\"{note}\" has no octave");
        return 12 * (octave + 1) + step;
    }
}
