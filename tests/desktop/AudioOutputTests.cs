using Nuvaro.Desktop.Audio;
using static SDL.SDL3;

namespace Nuvaro.Desktop.Tests;

public sealed class AudioOutputTests
{
    // The device is closed in a silence, and meanwhile the only sound card goes away (a headset
    // unplugged): opening again falls back to playing to no device, as the start does, so that
    // the game's sounds still run out.
    [Fact]
    public void A_device_that_does_not_open_again_plays_on_to_no_device()
    {
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "dummy");
        var log = new StringWriter();
        var output = AudioOutput.Start(new FakeGame(), log, () => TimeSpan.Zero);
        Assert.NotNull(output);
        try
        {
            output.Run(false);
            SDL_QuitSubSystem(SDL.SDL_InitFlags.SDL_INIT_AUDIO);
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "no-such-card");

            output.Run(true);
            output.Run(true);

            Assert.True(output.Running, "no device after the card went away:\n" + log);
            Assert.Equal("dummy", output.Driver);
            Assert.Single(log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries), line => line.Contains("'no-such-card'", StringComparison.Ordinal) && line.Contains("playing to no device", StringComparison.Ordinal));
        }
        finally
        {
            output.Dispose();
            SDL_ResetHint(SDL_HINT_AUDIO_DRIVER);
            SDL_Quit();
        }
    }
}
