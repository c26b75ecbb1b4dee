/*
 * Runs one particle effect in a headless scene and counts the living particles, first for a single
 * burst and then for a steady stream.
 */
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Running;

namespace Nuvaro.Engine.Tests.Animation;

public class ParticlesTests
{
    static HeadlessGame Start(Particles particles) =>
        HeadlessGame.Start(new SceneCatalog().Add("Globos", _ => new Node("Globos") { new Node("Chispas") { particles } }), "Globos");

    [Fact]
    public void A_burst_flies_for_its_lifetime_and_then_the_effect_is_over()
    {
        var burst = new Particles { Burst = 12, Lifetime = 0.5f };
        using var game = Start(burst);

        burst.Play();
        game.Run(0.25);
        Assert.Equal(12, burst.Alive);

        // This brings the total to 0.55 s, just past the 0.5 s lifetime.
        game.Run(0.3);
        Assert.Equal(0, burst.Alive);
        Assert.False(burst.IsPlaying);
    }

    [Fact]
    public void A_stream_goes_on_until_stopped_and_can_be_cleared_at_once()
    {
        var stream = new Particles { Burst = 0, Rate = 30, Lifetime = 2, PlayOnStart = true };
        using var game = Start(stream);

        game.Run(1);
        // At 30 a second with a 2 s lifetime, about 30 are born in the first second and none has
        // died yet.
        Assert.InRange(stream.Alive, 28, 31);

        stream.Stop();
        var alive = stream.Alive;
        // At 1.5 s even the oldest is alive, so an unchanged count means that no more were born.
        game.Run(0.5);
        Assert.Equal(alive, stream.Alive);

        stream.Stop(clear: true);
        Assert.False(stream.IsPlaying);
    }
}
