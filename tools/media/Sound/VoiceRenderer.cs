namespace Nuvaro.Media.Sound;

/// <summary>Speaks script rows into finished Ogg clips named after them.</summary>
public sealed class VoiceRenderer(HtsVoice voice)
{
    // How far the encoded clip may sit above its level before it is encoded again, quieter.
    const double MaxDriftDb = 0.3;

    readonly Speaker speaker = new(voice);

    /// <summary>Writes DIR/NAME.ogg and returns the clip's length in seconds.</summary>
    public double Render(ScriptRow row, string outputFolder)
    {
        var (pitch, formant) = row.VoiceScales;
        var frames = speaker.Frames(row.Kind, row.Spoken);
        var samples = new Vocoder(formant).Render(frames, pitch).Select(s => (float)s).ToArray();
        var finished = ClipFinisher.Finish(samples, Vocoder.Rate, row.LevelDb);

        var wav = Path.Combine(Path.GetTempPath(), $"nuvaro-{Environment.ProcessId}-{row.Name}.wav");
        var ogg = Path.Combine(outputFolder, row.Name + ".ogg");
        try
        {
            Encode(finished, wav, ogg);
            // The encoder's noise lifts hissing sounds by a decibel or so: level what ships.
            double over = Loudness.ActiveLevelDb(OggFile.Read(ogg).Samples, Vocoder.Rate) - row.LevelDb;
            if (over > MaxDriftDb)
                Encode([.. finished.Select(s => (float)(s * Math.Pow(10, -over / 20)))], wav, ogg);
        }
        finally
        {
            File.Delete(wav);
        }
        return (double)finished.Length / Vocoder.Rate;
    }

    static void Encode(float[] samples, string wav, string ogg)
    {
        WavFile.Write(wav, samples, Vocoder.Rate, 1);
        ExternalTool.EncodeOgg(wav, ogg);
    }
}
