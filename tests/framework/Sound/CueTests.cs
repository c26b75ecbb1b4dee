/*
 * Plays single cues through the sound loader and checks which clip is chosen, when it starts and
 * how long the asset store holds it. A cue is started on a host component with a sound id, then
 * frames are stepped so that the clip can load and play. The hold count in the store is the main
 * evidence: 1 while a cue or caller owns the clip, 0 once it is given back. Game, loader, player
 * and store come from one EscenarioSonidos, which is disposed after the test.
 */
using Nuvaro.Engine.Headless;
using SkiaSharp;

namespace Nuvaro.Framework.Tests.Sound;

public sealed class CueTests : IDisposable
{
    private readonly EscenarioSonidos escenario = new();

    /// <summary>
    /// With the flag on, Voz_J_Ganaste becomes N2_Voz_J_Ganaste because that name is in the list.
    /// SFX_Logro has no N2_ partner and stays, and a name already starting with N2_ is not prefixed
    /// again. The id asked for does not change, only the clip behind it.
    /// </summary>
    [Theory]
    [InlineData(false, "Voz_J_Ganaste", "Voz_J_Ganaste")]
    [InlineData(true, "Voz_J_Ganaste", "N2_Voz_J_Ganaste")]
    [InlineData(true, "SFX_Logro", "SFX_Logro")]
    [InlineData(true, "N2_Voz_J_Ganaste", "N2_Voz_J_Ganaste")]
    public void A_cue_plays_its_second_generation_clip_where_there_is_one(bool nuvaroV2, string sonido, string clip)
    {
        escenario.Cargador.NuvaroV2 = nuvaroV2;
        var id = EscenarioSonidos.Id(sonido);

        escenario.Cargador.AddressablesPlay(escenario.Anfitrion, id);
        escenario.Juego.Step(2);

        Assert.True(escenario.Sonidos.IsPlaying(id));
        Assert.Equal(clip, escenario.Sonidos.GetClip(id)?.Name);
        Assert.Equal(clip, escenario.Catalogo.ClipKey(id));
    }

    [Fact]
    public void A_cue_is_held_while_it_plays_and_given_back_after()
    {
        var id = EscenarioSonidos.Id("SFX_Logro");
        var cue = escenario.Cargador.AddressablesPlay(escenario.Anfitrion, id);
        escenario.Juego.Step(2);
        Assert.Equal(1, escenario.Assets.Holds("SFX_Logro"));

        var largo = escenario.Sonidos.ClipLength(id);
        // Runs just past the clip's end. The hold drops to 0, yet the player's entry still has its
        // clip, so giving back a hold does not empty the entry.
        escenario.Juego.Run(largo + 0.05);

        Assert.False(cue.IsRunning);
        Assert.Equal(0, escenario.Assets.Holds("SFX_Logro"));
        Assert.NotNull(escenario.Sonidos.GetClip(id));
    }

    [Fact]
    public void A_still_window_sleeps_while_a_cue_plays_and_the_cue_goes_on_in_the_frame_its_clip_ends()
    {
        var juego = escenario.Juego;
        var id = EscenarioSonidos.Id("Voz_J_Ganaste");
        var cue = escenario.Cargador.AddressablesPlay(escenario.Anfitrion, id);
        juego.Step(3);
        Assert.True(escenario.Sonidos.IsPlaying(id));
        var largo = escenario.Sonidos.ClipLength(id);

        // The window draws its frame, then sleeps for as long as its game allows: one frame that long.
        TimeSpan Dormir()
        {
            using (var surface = SKSurface.Create(new SKImageInfo(8, 8)))
            {
                juego.Game.Render(surface.Canvas, new SKSizeI(8, 8));
            }

            // Ten seconds is only the upper limit offered; a playing clip has to shorten it.
            // Advancing by the answer makes the whole sleep a single frame.
            var sueno = juego.Game.IdleFor(TimeSpan.FromSeconds(10));
            juego.Game.Advance(sueno);
            return sueno;
        }

        var primero = Dormir();
        // Three frames were stepped before sleeping, so up to three frames of the clip may already
        // be spent. The sleep may be shorter by that much, but must not outlast the clip.
        Assert.True(primero.TotalSeconds > largo - 3 * HeadlessGame.FrameSeconds && primero.TotalSeconds <= largo, $"slept {primero.TotalSeconds} s through a clip of {largo} s, kept awake by {juego.Game.KeptAwakeBy()}");

        // It slept through the clip, and the cue gave it back in the frame it woke in.
        Assert.False(cue.IsRunning);
        Assert.False(escenario.Sonidos.IsPlaying(id));
        Assert.Equal(0, escenario.Assets.Holds("Voz_J_Ganaste"));
        // With the cue finished nothing shortens the sleep, so the full limit comes back.
        Assert.Equal(TimeSpan.FromSeconds(10), Dormir());
    }

    [Fact]
    public void A_delay_counts_from_the_call_and_overlaps_the_load()
    {
        var id = EscenarioSonidos.Id("Voz_J_Perdiste");
        escenario.Cargador.AddressablesPlay(escenario.Anfitrion, id, retardo: 1.5f);

        // At 1.45 s the 1.5 s delay is still running; 0.1 s later, at 1.55 s, the cue is heard.
        // Load time added on top of the delay could miss that narrow window.
        escenario.Juego.Run(1.45);
        Assert.False(escenario.Sonidos.IsPlaying(id));
        escenario.Juego.Run(0.1);
        Assert.True(escenario.Sonidos.IsPlaying(id));
    }

    [Fact]
    public void A_cue_without_a_clip_is_logged_and_not_played()
    {
        // This name is in the sound list, so it has a valid id, but no clip can be loaded for it.
        var id = EscenarioSonidos.Id("Voz_Sin_Clip");
        var cue = escenario.Cargador.AddressablesPlay(escenario.Anfitrion, id);
        escenario.Juego.Step(2);

        Assert.False(cue.IsRunning);
        Assert.False(escenario.Sonidos.IsPlaying(id));
        Assert.Contains("NO HAY SONIDO Voz_Sin_Clip", escenario.Avisos);
    }

    [Fact]
    public void A_cue_whose_host_goes_gives_its_clip_back_even_if_it_arrives_later()
    {
        escenario.Cargador.AddressablesPlay(escenario.Anfitrion, EscenarioSonidos.Id("Voz_J_Ganaste"));
        // The host goes before any frame is stepped, while the request is still fresh; a clip
        // arriving in the next frames must not stay held.
        escenario.Anfitrion.Node.Destroy();
        escenario.Juego.Step(3);

        Assert.Equal(0, escenario.Assets.Holds("Voz_J_Ganaste"));
    }

    [Fact]
    public void A_clip_fetched_by_its_exact_key_is_the_callers_to_give_back()
    {
        Engine.Audio.AudioClip? recibido = null;
        escenario.Cargador.NuvaroV2 = true;
        // The second-generation flag is on, yet the plain clip arrives: fetching by key does no
        // N2_ substitution. The hold stays at 1 until the caller releases it.
        escenario.Cargador.AddressableGetAudioClip("Voz_J_Ganaste", clip => recibido = clip);
        escenario.Juego.Step(2);
        Assert.Equal("Voz_J_Ganaste", recibido?.Name);
        Assert.Equal(1, escenario.Assets.Holds("Voz_J_Ganaste"));

        escenario.Cargador.ReleaseAddressableAudioClip(recibido!);
        Assert.Equal(0, escenario.Assets.Holds("Voz_J_Ganaste"));
    }

    public void Dispose() => escenario.Dispose();
}
