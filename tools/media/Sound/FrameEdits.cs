namespace Nuvaro.Media.Sound;

/// <summary>Edits on runs of frames: lengthening a part, fading, the trill's closures and the citation tune.</summary>
static class FrameEdits
{
    /// <summary>Stretches the first run of frames that match to at least <paramref name="length"/> frames.</summary>
    public static List<Frame> Resize(List<Frame> frames, Predicate<Frame> part, int length)
    {
        int from = frames.FindIndex(part);
        if (from < 0)
            return frames;
        int count = frames.Skip(from).TakeWhile(f => part(f)).Count();
        if (count >= length)
            return frames;
        return [.. frames[..from], .. Enumerable.Range(0, length).Select(i => frames[from + i * count / length]), .. frames[(from + count)..]];
    }

    /// <summary>Lowers the level by <paramref name="nepers"/>; <paramref name="darker"/> also tilts the spectrum down.</summary>
    public static Frame Quieter(Frame f, double nepers, double darker = 0) =>
        f with { Mcep = [f.Mcep[0] - nepers, f.Mcep[1] + darker, .. f.Mcep[2..]] };

    public static List<Frame> FadeIn(List<Frame> x, int n) =>
        [.. x.Select((f, i) => Quieter(f, -Math.Log(Math.Min(1, (i + 1.0) / n))))];

    public static List<Frame> FadeOut(List<Frame> x, int n) =>
        [.. x.Select((f, i) => Quieter(f, -Math.Log(Math.Min(1, (x.Count - i + 0.0) / n))))];

    /// <summary>The model averages the trill into a plain r, so its closures are put back: one per 40 ms, at least three.</summary>
    public static List<Frame> Trill(List<Frame> frames)
    {
        const int Closure = 8;
        foreach (int index in frames.Where(f => f.Phone == "rr").Select(f => f.Index).Distinct().ToList())
        {
            int length = Math.Max(3, (frames.Count(f => f.Index == index) + Closure - 1) / Closure) * Closure;
            frames = Resize(frames, f => f.Index == index, length);
            int from = frames.FindIndex(f => f.Index == index);
            frames = [.. frames.Select((f, t) =>
            {
                if (f.Index != index)
                    return f;
                double shut = Math.Pow(Math.Sin(Math.PI * (t - from) / Closure), 4);
                return Quieter(f, 2.2 * shut, 0.4 * shut);
            })];
        }
        return frames;
    }

    /// <summary>One citation tune for every clip: it rises to the last stressed vowel, then falls.</summary>
    public static List<Frame> Intone(List<Frame> frames)
    {
        int last = frames.FindLastIndex(f => f.Stressed);
        int first = frames.FindIndex(f => f.F0 > 0);
        int end = frames.FindLastIndex(f => f.F0 > 0);
        double peak = last < 0 ? first : double.Lerp(frames.FindIndex(f => f.Index == frames[last].Index), last, 0.3);
        double Hz(int t) => t < peak
            ? double.Lerp(128, 155, Ease(1 - (peak - t) / 40))
            : double.Lerp(155, 108, Ease((t - peak) / Math.Max(70, end - peak)));
        return [.. frames.Select((f, t) => f.F0 > 0 ? f with { F0 = Hz(t) } : f)];
    }

    static double Ease(double x) => 0.5 - 0.5 * Math.Cos(Math.PI * Math.Clamp(x, 0, 1));
}
