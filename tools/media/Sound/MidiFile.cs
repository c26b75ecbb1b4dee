/*
 * Serialises tune parts into a MIDI file of big-endian chunks. Write emits the header, a first
 * track holding just the tempo, then a track for each part, whose notes become on and off events
 * sorted by tick. Events are gathered in a byte list before Track writes them, since a chunk's
 * length precedes its data. Times go out as gaps from the previous event, so the sorting must come
 * before Delta.
 */
namespace Nuvaro.Media.Sound;

/// <summary>Writes a Standard MIDI File (format 1, one track a part) for the synthesiser to play.</summary>
static class MidiFile
{
    public const int TicksPerBeat = 480;

    /// <param name="endBeat">Where every track ends, so that the last notes can ring out.</param>
    public static void Write(string path, double beatsPerMinute, double endBeat, IReadOnlyList<(TunePart Part, IReadOnlyList<NoteEvent> Notes)> tracks)
    {
        using var file = new BinaryWriter(File.Create(path));
        file.Write("MThd"u8);
        WriteBig(file, 6, 4);
        WriteBig(file, 1, 2);
        WriteBig(file, tracks.Count + 1, 2);
        WriteBig(file, TicksPerBeat, 2);

        var tempo = new List<byte>();
        Delta(tempo, 0);
        // At 100 beats a minute this is 600000, sent as the three bytes 09 27 C0.
        int microseconds = (int)Math.Round(60_000_000 / beatsPerMinute);
        tempo.AddRange([0xFF, 0x51, 0x03, (byte)(microseconds >> 16), (byte)(microseconds >> 8), (byte)microseconds]);
        Track(file, tempo, 0, Ticks(endBeat));

        foreach (var (part, notes) in tracks)
        {
            var bytes = new List<byte>();
            int channel = part.Channel;
            // The drum channel gets no program change, so a drum part's Program has no effect.
            if (channel != TunePart.DrumChannel)
            {
                Delta(bytes, 0);
                bytes.AddRange([(byte)(0xC0 | channel), (byte)part.Program]);
            }
            // False sorts before true, so at a shared tick notes end before others start;
            // otherwise a repeated key's new note would be cut off by the end of the old one.
            var events = notes.SelectMany(n => new[]
            {
                (Tick: Ticks(n.Start), On: true, n.Key, n.Velocity),
                (Tick: Ticks(n.Start + n.Length), On: false, n.Key, n.Velocity),
            }).OrderBy(e => e.Tick).ThenBy(e => e.On).ThenBy(e => e.Key);
            int last = 0;
            foreach (var e in events)
            {
                Delta(bytes, e.Tick - last);
                last = e.Tick;
                bytes.AddRange([(byte)((e.On ? 0x90 : 0x80) | channel), (byte)e.Key, (byte)(e.On ? e.Velocity : 0)]);
            }
            Track(file, bytes, last, Ticks(endBeat));
        }
    }

    static int Ticks(double beats) => (int)Math.Round(beats * TicksPerBeat);

    static void Track(BinaryWriter file, List<byte> events, int lastTick, int endTick)
    {
        // When the last event lies past endTick the gap is held at zero, so the track ends right
        // on that event.
        Delta(events, Math.Max(0, endTick - lastTick));
        events.AddRange([0xFF, 0x2F, 0x00]);
        file.Write("MTrk"u8);
        WriteBig(file, events.Count, 4);
        file.Write(events.ToArray());
    }

    /// <summary>A variable-length quantity: seven bits a byte, high bit set on all but the last.</summary>
    static void Delta(List<byte> bytes, int ticks)
    {
        // The low seven bits are pushed first and so come out last: 480 ticks become the hex bytes
        // 83 60.
        var groups = new Stack<byte>();
        groups.Push((byte)(ticks & 0x7F));
        for (ticks >>= 7; ticks > 0; ticks >>= 7)
            groups.Push((byte)(0x80 | (ticks & 0x7F)));
        bytes.AddRange(groups);
    }

    static void WriteBig(BinaryWriter file, int value, int bytes)
    {
        for (int shift = 8 * (bytes - 1); shift >= 0; shift -= 8)
            file.Write((byte)(value >> shift));
    }
}
