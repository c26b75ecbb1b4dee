namespace Nuvaro.Media.Sound;

/// <summary>Speaks script rows into finished Ogg clips named after them.</summary>
public sealed class VoiceRenderer(HtsVoice voice)
{
    readonly Speaker speaker = new(voice);

    /// <summary>Writes DIR/NAME.ogg and returns the clip's length in seconds.</summary>
    public double Render(ScriptRow row, string outputFolder)
    {
        var (pitch, formant) = row.VoiceScales;
        var frames = speaker.Frames(row.Kind, row.Spoken);
        var samples = new Vocoder(formant).Render(frames, pitch).Select(s => (float)s).ToArray();
        var finished = ClipFinisher.Finish(samples, Vocoder.Rate, row.LevelDb);

        var wav = Path.Combine(Path.GetTempPath(), $"nuvaro-{Environment.ProcessId}-{row.Name}.wav");
        try
        {
            WavFile.Write(wav, finished, Vocoder.Rate, 1);
            ExternalTool.EncodeOgg(wav, Path.Combine(outputFolder, row.Name + ".ogg"));
        }
        finally
        {
            File.Delete(wav);
        }
        return (double)finished.Length / Vocoder.Rate;
    }
}
