using Nuvaro.Engine.Hosting;

namespace Nuvaro.Desktop.Audio;

/// <summary>
/// Pulls samples from the game on the audio thread. An exception must not reach SDL's thread:
/// the first one is logged and sound stays off from then on, while the game runs on.
/// </summary>
internal sealed class GuardedMixer(IHostedGame game, TextWriter log)
{
    bool failed;

    public bool Failed => failed;

    /// <summary>Fills the whole span: the game's samples, or silence once it has failed.</summary>
    public void Fill(Span<float> interleavedStereo)
    {
        if (failed)
        {
            interleavedStereo.Clear();
            return;
        }

        try
        {
            game.MixAudio(interleavedStereo);
        }
        catch (Exception e)
        {
            failed = true;
            interleavedStereo.Clear();
            log.WriteLine($"[Audio] the mixer failed, sound is off: {e}");
        }
    }
}
