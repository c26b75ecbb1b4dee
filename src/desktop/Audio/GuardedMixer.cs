using Nuvaro.Engine.Hosting;

namespace Nuvaro.Desktop.Audio;

/// <summary>
/// Pulls samples from the game on the audio thread. An exception must not reach SDL's thread:
/// the first one is logged and sound stays off from then on, while the game runs on. A sound
/// that cannot be read is no such failure: the game's mixer stops that one and plays on. The
/// game is still pulled, its samples thrown away, since a sound under way moves on only as the
/// device pulls it: a voice a game waits for still ends.
/// </summary>
internal sealed class GuardedMixer(IHostedGame game, TextWriter log)
{
    bool failed;

    public bool Failed => failed;

    /// <summary>Fills the whole span: the game's samples, or silence once it has failed.</summary>
    public void Fill(Span<float> interleavedStereo)
    {
        try
        {
            game.MixAudio(interleavedStereo);
        }
        catch (Exception e)
        {
            if (!failed)
            {
                log.WriteLine($"[Audio] the mixer failed, sound is off: {e}");
            }

            failed = true;
        }

        if (failed)
        {
            interleavedStereo.Clear();
        }
    }
}
