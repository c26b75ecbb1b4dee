namespace Nuvaro.Media.Sound;

/// <summary>
/// Plays tunes through the General MIDI soundfont and finishes them: an effect is trimmed and
/// levelled like speech; a loop is played three times and only the middle pass is kept, so that
/// its start already holds the ringing of its own end and it repeats without a seam.
/// </summary>
public sealed class MusicRenderer(string soundFont)
{
    public const int Rate = 44100;
    // Time after the last note for effects to ring out before trimming.
    const double TailBeats = 3;

    public void Render(Tune tune, string outputFolder)
    {
        if (tune.Loops && tune.Parts.Select(p => p.Beats).Distinct().Count() > 1)
            throw new InvalidOperationException($"{tune.Name}: the parts of a loop must all last the same ({string.Join(", ", tune.Parts.Select(p => p.Beats))} beats)");
        var work = Path.Combine(Path.GetTempPath(), $"nuvaro-{Environment.ProcessId}-{tune.Name}");
        try
        {
            int passes = tune.Loops ? 3 : 1;
            var tracks = tune.Parts
                .Select(p => (p, (IReadOnlyList<NoteEvent>)[.. Enumerable.Range(0, passes).SelectMany(i => p.Parse(i * tune.Beats))]))
                .ToList();
            MidiFile.Write(work + ".mid", tune.BeatsPerMinute, passes * tune.Beats + TailBeats, tracks);
            ExternalTool.Run("fluidsynth", "fluidsynth fluid-soundfont-gm",
                "-niq", "-C0", "-g", "0.6", "-r", Rate.ToString(System.Globalization.CultureInfo.InvariantCulture), "-F", work + ".wav", soundFont, work + ".mid");
            var (samples, rate, channels) = WavFile.Read(work + ".wav");
            if (rate != Rate)
                throw new InvalidOperationException($"{tune.Name}: the synthesiser wrote {rate} Hz, not {Rate}");

            var finished = tune.Loops
                ? Level(MiddlePass(samples, tune.Seconds, channels), Loudness.TargetDb(tune.Name), channels)
                : ClipFinisher.Finish(samples, rate, Loudness.TargetDb(tune.Name), channels);
            WavFile.Write(work + ".out.wav", finished, rate, channels);
            ExternalTool.EncodeOgg(work + ".out.wav", Path.Combine(outputFolder, tune.Name + ".ogg"));
        }
        finally
        {
            foreach (var file in new[] { ".mid", ".wav", ".out.wav" })
                File.Delete(work + file);
        }
    }

    static float[] MiddlePass(float[] samples, double seconds, int channels)
    {
        int pass = (int)Math.Round(seconds * Rate);
        if (samples.Length < 2 * pass * channels)
            throw new InvalidOperationException("the synthesiser stopped before the second pass ended");
        return samples[(pass * channels)..(2 * pass * channels)];
    }

    /// <summary>Brings a loop to its level without trimming, which would break the seam.</summary>
    static float[] Level(float[] samples, double levelDb, int channels)
    {
        double level = Loudness.ActiveLevelDb(samples, Rate, channels);
        double peak = samples.Max(Math.Abs);
        double gain = Math.Min(Math.Pow(10, (levelDb - level) / 20), Loudness.PeakLimit / peak);
        return [.. samples.Select(s => (float)(s * gain))];
    }
}
