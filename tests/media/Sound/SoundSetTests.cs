/*
 * Checks the decoded clips against the data they come from: the script's rows for speech, and the
 * effects and music loops for tunes. Both lists are built once and shared by the tests.
 * DecodedClip.Names drives the theory, one case per clip, and is itself compared with the names in
 * those lists.
 */
using Nuvaro.Media.Sound;

namespace Nuvaro.Media.Tests.Sound;

/// <summary>Every clip the game ships: it decodes, it sounds, it is not clipped, and it sits at its level.</summary>
public class SoundSetTests
{
    static readonly List<ScriptRow> Spoken = SpokenClips.Load(RepositoryPaths.Script, RepositoryPaths.UnitReadings);
    static readonly List<Tune> Tunes = [.. Effects.All, .. MusicLoops.All];

    public static TheoryData<string> Clips() => [.. DecodedClip.Names()];

    [Theory, MemberData(nameof(Clips))]
    public void A_clip_decodes_sounds_and_sits_at_its_level(string name)
    {
        var clip = DecodedClip.Load(name);
        var row = Spoken.Find(r => r.Name == name);
        // A spoken clip is held to its row's level; a name without a row, such as a tune's, takes
        // the target Loudness gives it.
        double target = row?.LevelDb ?? Loudness.TargetDb(name);

        Assert.True(clip.Seconds > 0.1, $"{name} lasts {clip.Seconds:0.000} s");
        double peak = clip.Samples.Max(Math.Abs);
        Assert.True(peak < 0.95, $"{name} peaks at {peak:0.000}: clipped");
        double level = Loudness.ActiveLevelDb(clip.Samples, clip.Rate, clip.Channels);
        // The window is lopsided: for a target of -20 dB, levels from -21.5 to -19 pass.
        Assert.InRange(level, target - 1.5, target + 1);
        if (row?.LimitSeconds is { } limit)
            Assert.True(clip.Seconds <= limit, $"{name} lasts {clip.Seconds:0.00} s; the game waits only {limit} s");
    }

    [Fact]
    public void Every_clip_has_its_source_and_every_source_its_clip()
    {
        // Whole ordered lists are compared, so a missing clip, a stray one or a name made twice
        // fails.
        var made = Spoken.Select(r => r.Name).Concat(Tunes.Select(t => t.Name)).Order(StringComparer.Ordinal).ToList();
        Assert.Equal(made, DecodedClip.Names());
    }

    [Fact]
    public void A_loop_lasts_exactly_its_tune_so_it_repeats_without_a_seam()
    {
        foreach (var loop in MusicLoops.All)
            Assert.Equal(loop.Seconds, DecodedClip.Load(loop.Name).Seconds, 0.001);
    }

    [Fact]
    public void The_set_fits_in_25_megabytes()
    {
        long bytes = Directory.EnumerateFiles(RepositoryPaths.Sounds, "*.ogg", SearchOption.AllDirectories).Sum(f => new FileInfo(f).Length);
        Assert.True(bytes <= 25_000_000, $"the sounds take {bytes / 1e6:0.0} MB");
    }
}
