/*
 * Exercises a single video box, where setting a letter, preparing and playing are separate steps.
 * Setting only chooses the source, Prepare loads it without starting, and Play starts it, also
 * when Prepare was not called first.
 */
using Nuvaro.Engine.Headless;
using Nuvaro.Missions.Video;

namespace Nuvaro.Missions.Tests.Video;

/// <summary>The single box does only what it is asked, and tells the end of its clip.</summary>
public sealed class CajaVideoLetraTests : IDisposable
{
    readonly HeadlessGame game = PeliculasDePrueba.Iniciar();
    readonly CajaVideoLetra caja;

    public CajaVideoLetraTests() => caja = game.World.Find("CajaVideoLetra")!.Require<CajaVideoLetra>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_letter_set_is_prepared_and_played_only_when_asked_and_its_end_is_told()
    {
        var fines = 0;
        caja.FinReproduccion += () => fines++;
        caja.EstablecerLetra("o");
        // A whole second passes so that any preparation started by the setter alone would have
        // shown.
        game.Run(1);
        Assert.Equal("o", caja.Letra);
        Assert.Equal(CajaVideoPlayer.RutaLetra("o"), caja.videoPlayerLetra.Source);
        Assert.False(caja.IsPrepared);

        caja.Prepare();
        game.RunUntil(() => caja.IsPrepared, 2);
        Assert.False(caja.IsPlaying);
        caja.Play();
        // Slightly longer than the film, so its end falls inside the run.
        game.Run(PeliculasDePrueba.Duracion + 0.2);
        Assert.Equal(1, fines);
    }

    [Fact]
    public void A_custom_clip_keeps_the_letter_and_a_stop_lets_go_of_the_clip()
    {
        caja.EstablecerLetra("a");
        caja.EstablecerVideoPersonalizado("Mision2VideoFinal");
        // The source changes to the custom clip while Letra still reads "a".
        Assert.Equal(("a", "Videos/Mision2VideoFinal.mp4"), (caja.Letra, caja.videoPlayerLetra.Source));
        caja.Play();
        game.RunUntil(() => caja.IsPlaying, 2);

        caja.Stop();
        Assert.False(caja.IsPlaying);
        // Stop clears the source, so a clip must be set again before the next Play.
        Assert.Null(caja.videoPlayerLetra.Source);
    }
}
