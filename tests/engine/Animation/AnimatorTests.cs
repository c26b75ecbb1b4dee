/*
 * Drives a four-state animator through a headless game and checks its poses, events, sounds and
 * transitions. The constructor builds the node and its animator first, and the scene factory then
 * hands that same node to the game, so tests can reach the animator directly. State events write
 * to the shared journal, which starts empty because xUnit makes a new instance for each test.
 * Tests start a state with Play, let game time pass with Run (seconds) or Step (frames), and then
 * read the animator, journal or mixer.
 */
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Audio;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Tests.Audio;

namespace Nuvaro.Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    readonly List<string> journal = [];
    readonly Mixer mixer = new(byGameClock: true);
    readonly HeadlessGame game;
    readonly Animator animator;

    public AnimatorTests()
    {
        var window = new Node("Ventana");
        // The animator begins in the first state listed. "Cerrando" needs both parameters and its
        // exit time before it moves on, while "On" needs only the trigger.
        animator = window.AddComponent(new Animator(
            new AnimatorState("Off", 0.5f) { Pose = t => window.Scale = new Vector2(1 - t) },
            new AnimatorState("On", 0.5f) { Pose = t => window.Scale = new Vector2(t) }
                .At(0, () => journal.Add("opening"))
                .At(1, () => journal.Add("open"))
                .Sound(0.5f, PcmClips.Constant("SFX_Pop", 44_100, 0.1f))
                .To("Cerrando", trigger: "cerrar"),
            new AnimatorState("Cerrando", 0.5f).To("Final", when: p => p.Integer("IrMision") == 3 && p.Bool("listo"), exitTime: 1),
            new AnimatorState("Final", 1, loop: true).At(0.5f, () => journal.Add("blink"))));
        game = HeadlessGame.Start(new SceneCatalog().Add("Menu", _ => new Node("Menu") { window }), "Menu");
        game.Game.Services.Set(mixer);
        // The mixer moves only by each frame's delta, so sounds last in game time, however fast
        // the test itself runs.
        game.Game.OnFrame(time => mixer.Advance(TimeSpan.FromSeconds(time.Delta)));
    }

    Vector2 Scale => animator.Node.Scale;

    [Fact]
    public void A_state_plays_to_its_end_and_its_normalised_time_passes_1()
    {
        Assert.True(animator.IsIn("Off"));

        animator.Play("On");
        Assert.Equal(["opening"], journal);
        Assert.Equal(Vector2.Zero, Scale);

        game.Run(0.25);
        // 0.25 s of a 0.5 s state is 0.5; the range leaves room for frame rounding.
        Assert.InRange(animator.NormalizedTime, 0.45f, 0.55f);
        game.Run(0.5);

        Assert.True(animator.IsIn("On"));
        // 0.75 s over 0.5 s gives 1.5, yet the pose stays at the value it had at 1.
        Assert.InRange(animator.NormalizedTime, 1.45f, 1.55f);
        Assert.Equal(Vector2.One, Scale);
        Assert.Equal(["opening", "open"], journal);
    }

    [Fact]
    public void A_state_that_has_played_out_holds_its_pose_without_drawing_again()
    {
        animator.Play("On");
        game.Run(0.6);
        // Drawing the finished pose settles what was still to be drawn, so a later need to render
        // could only come from the frames that follow.
        using (game.Screenshot())
        {
        }

        game.Run(0.5);

        Assert.Equal(Vector2.One, Scale);
        Assert.False(game.Game.NeedsRender);
    }

    [Fact]
    public void Playing_the_current_state_again_starts_it_over()
    {
        animator.Play("On");
        game.Run(1);

        animator.Play("On");

        // No frame has run since Play, so the reset and the event at time 0 both happen inside the
        // call.
        Assert.Equal(0, animator.NormalizedTime);
        Assert.Equal(Vector2.Zero, Scale);
        Assert.Equal(["opening", "open", "opening"], journal);
    }

    [Fact]
    public void An_unknown_state_fails_loudly_naming_the_states_there_are()
    {
        var error = Assert.Throws<ArgumentException>(() => animator.Play("Abierto"));

        Assert.Contains("'Abierto'", error.Message, StringComparison.Ordinal);
        Assert.Contains("Off, On, Cerrando, Final", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Triggers_integers_and_bools_lead_from_state_to_state()
    {
        animator.Play("On");
        game.Step(2);
        animator.SetTrigger("cerrar");
        game.Step(1);
        Assert.True(animator.IsIn("Cerrando"));
        // Taking the transition uses the trigger up.
        Assert.False(animator.Parameters.IsTriggered("cerrar"));

        animator.SetInteger("IrMision", 3);
        // One second is twice the state's length, so the exit time has passed and only the missing
        // bool holds it back.
        game.Run(1);
        Assert.True(animator.IsIn("Cerrando"));

        animator.SetBool("listo", true);
        game.Step(2);
        Assert.True(animator.IsIn("Final"));
    }

    [Fact]
    public void A_looping_state_fires_its_events_on_every_pass()
    {
        animator.Play("Final");

        // The event falls at 0.5, 1.5 and 2.5 s, which makes three in 3.1 s.
        game.Run(3.1);

        Assert.Equal(["blink", "blink", "blink"], journal);
        Assert.InRange(animator.NormalizedTime, 3f, 3.2f);
    }

    [Fact]
    public void Speed_0_holds_the_state_and_the_sounds_it_started()
    {
        animator.Play("On");
        game.Run(0.3);
        Assert.Equal(1, mixer.Playing);

        animator.Speed = 0;
        var held = animator.NormalizedTime;
        // Two seconds would carry the state far past its end if speed 0 did not hold it.
        game.Run(2);
        Assert.Equal(held, animator.NormalizedTime);
        Assert.Equal(1, mixer.Playing);

        animator.Speed = 1;
        game.Run(1.1);
        Assert.Equal(0, mixer.Playing);
        // 0.3 s before the hold and 1.1 s after it make 1.4 s, or 2.8 lengths of the state.
        Assert.True(animator.NormalizedTime > 2);
    }

    public void Dispose() => game.Dispose();
}
