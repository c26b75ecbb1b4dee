namespace Nuvaro.Media.Sound;

/// <summary>An effect or a music loop: its clip name, tempo and parts. A loop's parts all last the same.</summary>
public sealed record Tune(string Name, double BeatsPerMinute, bool Loops, IReadOnlyList<TunePart> Parts)
{
    public double Beats => Parts.Max(p => p.Beats);

    public double Seconds => Beats * 60 / BeatsPerMinute;
}
