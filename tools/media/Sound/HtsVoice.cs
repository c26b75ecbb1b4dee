using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Nuvaro.Media.Sound;

/// <summary>
/// A statistical voice in the HTS 1.0 file format: decision trees that map a phone in its full
/// context to Gaussians of duration, spectrum, pitch and noise, which it turns into frames.
/// </summary>
public sealed class HtsVoice
{
    const int States = 5;
    const int CepstrumOrder = 31;
    const int Bands = 7;

    readonly DecisionTreeModel duration, spectrum, pitch, aperiodicity;

    public HtsVoice(string path)
    {
        var file = File.ReadAllBytes(path);
        int marker = file.AsSpan().IndexOf("[DATA]\n"u8);
        if (marker < 0)
            throw new VoiceModelException($"{path}: no [DATA] section; is this a voice model?");
        int start = marker + "[DATA]\n".Length;
        var header = Encoding.ASCII.GetString(file, 0, start);

        byte[] Section(string key)
        {
            var found = Regex.Match(header, Regex.Escape(key) + @":(\d+)-(\d+)");
            if (!found.Success)
                throw new VoiceModelException($"{path}: the header names no {key}");
            long from = start + long.Parse(found.Groups[1].Value, CultureInfo.InvariantCulture);
            long to = start + long.Parse(found.Groups[2].Value, CultureInfo.InvariantCulture) + 1;
            if (to > file.Length || from >= to)
                throw new VoiceModelException($"{path}: {key} lies outside the file");
            return file[(int)from..(int)to];
        }

        // The vocoder and the label writer are built for this shape of voice only.
        foreach (var (key, value) in new[]
        {
            ("SAMPLING_FREQUENCY", $"{Vocoder.Rate}"), ("FRAME_PERIOD", $"{Vocoder.Hop}"), ("NUM_STATES", $"{States}"),
            ("VECTOR_LENGTH[MCP]", $"{CepstrumOrder}"), ("VECTOR_LENGTH[BAP]", $"{Bands}"),
        })
        {
            var found = Regex.Match(header, "^" + Regex.Escape(key) + ":(.*)$", RegexOptions.Multiline);
            if (found.Groups[1].Value.Trim() != value)
                throw new VoiceModelException($"{path}: {key} must be {value}, not \"{found.Groups[1].Value.Trim()}\"");
        }

        DecisionTreeModel Stream(string name, int floats) =>
            new(Section($"STREAM_TREE[{name}]"), Section($"STREAM_PDF[{name}]"), floats, name);

        duration = new(Section("DURATION_TREE"), Section("DURATION_PDF"), 2 * States, "duration");
        // Each stream holds means and variances of the static value, its delta and its delta-delta.
        spectrum = Stream("MCP", CepstrumOrder * 6);
        pitch = Stream("LF0", 7);
        aperiodicity = Stream("BAP", Bands * 6);
    }

    /// <summary>
    /// Frames for a labelled utterance. <paramref name="stretch"/> multiplies the natural length
    /// of the phone at the given index.
    /// </summary>
    public List<Frame> Generate(IReadOnlyList<PhoneLabel> labels, Func<int, double> stretch)
    {
        var rows = new List<(int Phone, int State, float[] Spectrum, float[] Pitch, float[] Noise)>();
        double owed = 0;
        for (int i = 0; i < labels.Count; i++)
        {
            var label = labels[i].Context;
            var lengths = duration.Find(0, label);
            for (int state = 0; state < States; state++)
            {
                // Carry the rounding over so that the utterance keeps its total length.
                owed += lengths[state] * stretch(i);
                int count = Math.Max(1, (int)(owed + 0.5));
                owed -= count;
                var row = (i, state, spectrum.Find(state, label), pitch.Find(state, label), aperiodicity.Find(state, label));
                rows.AddRange(Enumerable.Repeat(row, count));
            }
        }

        var mcep = Trajectory.Smooth(rows.ConvertAll(r => r.Spectrum), CepstrumOrder);
        var noise = Trajectory.Smooth(rows.ConvertAll(r => r.Noise), Bands);
        var f0 = VoicedPitch(rows.ConvertAll(r => r.Pitch));
        return [.. rows.Select((r, t) => new Frame(labels[r.Phone].Phone, r.Phone, r.State, mcep[t], f0[t], noise[t]))];
    }

    /// <summary>Pitch is smoothed within each voiced run; frames the model calls unvoiced get 0.</summary>
    static double[] VoicedPitch(List<float[]> pdfs)
    {
        const int VoicedWeight = 6;
        var f0 = new double[pdfs.Count];
        for (int t = 0; t < pdfs.Count; t++)
        {
            var run = pdfs.Skip(t).TakeWhile(p => p[VoicedWeight] > 0.5).ToList();
            foreach (var logF0 in Trajectory.Smooth(run, 1))
                f0[t++] = Math.Exp(logF0[0]);
        }
        return f0;
    }
}
