/*
 * Drives a pool of three video boxes by letter and checks each box's state, its player and the
 * pool's start and end events. xUnit builds a new instance for each test, so the game, the pool
 * and both counters start afresh. PrepararLetra loads a letter ahead; Play starts a prepared
 * letter on the next frame, or prepares it first and starts it later. Films last six seconds of
 * virtual time, which moves only when a test steps or runs the game.
 */
using Nuvaro.Engine.Headless;
using Nuvaro.Missions.Video;

namespace Nuvaro.Missions.Tests.Video;

/// <summary>The pool prepares letters ahead, plays one at a time and frees its boxes, on the virtual clock.</summary>
public sealed class CajaVideoEnSerieTests : IDisposable
{
    readonly HeadlessGame game = PeliculasDePrueba.Iniciar();
    readonly CajaVideoEnSerie serie;
    int inicios, fines;

    public CajaVideoEnSerieTests()
    {
        serie = game.World.Find("CajaVideoEnSerie")!.Require<CajaVideoEnSerie>();
        serie.InicioReproduccion += () => inicios++;
        serie.FinReproduccion += () => fines++;
    }

    public void Dispose() => game.Dispose();

    List<CajaVideoPlayer> Cajas => serie.ListaCajaVideoPlayer;

    /// <summary>
    /// Lists the boxes in pool order as state:letter; a free box has no letter, as in "Preparado:a
    /// Libre: Libre:".
    /// </summary>
    string Estados => string.Join(" ", Cajas.Select(c => c.estado + ":" + c.letra));

    CajaVideoPlayer Preparada(string letra)
    {
        var caja = serie.PrepararLetra(letra);
        // Preparation takes frames, so the box returned by PrepararLetra is not ready until this
        // wait ends.
        game.RunUntil(() => caja.estado == EstadoCajaVideo.Preparado, 2, letra + " prepared");
        return caja;
    }

    [Fact]
    public void A_prepared_letter_is_held_in_one_box_and_starts_on_the_next_frame()
    {
        var caja = Preparada("a");
        // Asking again for a letter already held returns its box instead of using up a second one.
        Assert.Same(caja, serie.PrepararLetra("a"));
        Assert.Equal("Preparado:a Libre: Libre:", Estados);

        serie.Play("a");
        game.Step();
        Assert.Equal(EstadoCajaVideo.EnUso, caja.estado);
        Assert.Equal(1, inicios);
        Assert.True(caja.videoPlayer.IsPlaying);
        Assert.True(caja.Ventana.Node.Active);
    }

    [Fact]
    public void Starting_a_letter_frees_the_one_playing_and_leaves_a_prepared_one_alone()
    {
        var a = Preparada("a");
        var e = Preparada("e");
        serie.Play("a");
        game.Step();
        // Boxes 0 and 1 hold "a" and "e", so "i" goes to box 2 and must be prepared before it
        // starts.
        serie.Play("i");
        game.RunUntil(() => inicios == 2, 2);

        Assert.False(a.videoPlayer.IsPlaying);
        Assert.Equal("Libre: Preparado:e EnUso:i", Estados);
        Assert.True(Cajas[2].videoPlayer.IsPlaying);
        Assert.Equal(EstadoCajaVideo.Preparado, e.estado);
    }

    [Fact]
    public void With_every_box_busy_a_new_letter_takes_the_first_of_them()
    {
        Preparada("a");
        Preparada("e");
        Preparada("i");
        // Prepared boxes count as busy, so with none free the letter in box 0 is dropped although
        // it never played.
        var o = serie.PrepararLetra("o");
        Assert.Same(Cajas[0], o);
        Assert.Equal("EnPreparacion:o Preparado:e Preparado:i", Estados);
    }

    [Fact]
    public void A_clip_that_ends_raises_the_end_and_frees_its_box()
    {
        serie.Play("a");
        game.RunUntil(() => inicios == 1, 2);
        // Half a second beyond the film's length leaves room for the end to be noticed.
        game.Run(PeliculasDePrueba.Duracion + 0.5);

        Assert.Equal(1, fines);
        Assert.Equal("Libre: Libre: Libre:", Estados);
        Assert.False(Cajas[0].Ventana.Node.Active);
    }

    [Fact]
    public void Playing_the_letter_that_plays_now_starts_it_again_from_its_first_frame()
    {
        serie.Play("a");
        game.RunUntil(() => inicios == 1, 2);
        game.Run(3);
        var caja = Cajas[0];
        // Shows the clip was well under way, so the time below 0.1 after the second Play proves a
        // rewind.
        Assert.True(caja.videoPlayer.Time > 2.5);

        serie.Play("a");
        game.Step();
        Assert.Equal(2, inicios);
        Assert.True(caja.videoPlayer.IsPlaying);
        Assert.True(caja.videoPlayer.Time < 0.1, $"at {caja.videoPlayer.Time}");
    }

    /// <summary>
    /// The cut counts back from the end of the six-second film: 2 starts at 6 - 2 = 4 and lasts 2
    /// seconds. A cut of 0 starts at 0 and is ended after about 5.3 seconds, short of the film's
    /// end.
    /// </summary>
    [Theory]
    [InlineData(2, 4, 2)]
    [InlineData(0, 0, 5.3)]
    public void A_custom_play_shows_the_cut_and_then_frees_its_box_with_the_player_stopped(double corte, double desde, double dura)
    {
        Preparada("e");
        serie.PlayPersonalizado("e", corte);
        game.Step();
        var caja = Cajas[0];
        Assert.Equal(EstadoCajaVideo.EnUso, caja.estado);
        Assert.InRange(caja.videoPlayer.Time, desde, desde + 0.1);

        // The box is checked 0.1 seconds before and after the expected end, pinning the length to
        // that window.
        game.Run(dura - 0.1);
        Assert.Equal((EstadoCajaVideo.EnUso, 0), (caja.estado, fines));
        game.Run(0.2);
        Assert.Equal((EstadoCajaVideo.Libre, 1), (caja.estado, fines));
        Assert.False(caja.videoPlayer.IsPlaying);
        // The end must not be told a second time once the box is free.
        game.Run(1);
        Assert.Equal(1, fines);
    }

    [Fact]
    public void After_stop_all_a_letter_starts_again_unprepared_only_after_a_stop_that_frees()
    {
        serie.Play("a");
        game.RunUntil(() => inicios == 1, 2);
        game.Run(1);
        // StopAll rewinds but keeps the letter prepared, so the next Play needs a single frame;
        // StopAllZP empties the box, so Play has to prepare again.
        serie.StopAll();
        Assert.Equal("Preparado:a Libre: Libre:", Estados);
        Assert.Equal(0, Cajas[0].videoPlayer.Time);

        serie.Play("a");
        game.Step();
        Assert.Equal("EnUso:a Libre: Libre:", Estados);

        serie.StopAllZP();
        Assert.Equal("Libre: Libre: Libre:", Estados);
        serie.Play("a");
        Assert.Equal(EstadoCajaVideo.EnPreparacion, Cajas[0].estado);
        game.RunUntil(() => Cajas[0].estado == EstadoCajaVideo.EnUso, 2);
        Assert.Equal(3, inicios);
    }

    [Fact]
    public void A_letter_with_no_clip_never_plays_until_another_request_replaces_it()
    {
        // No film exists for "zz", so its box stays in preparation and is not given back; "i"
        // takes the next free box.
        serie.Play("zz");
        game.Run(2);
        Assert.Equal(EstadoCajaVideo.EnPreparacion, Cajas[0].estado);
        Assert.Equal(0, inicios);

        serie.Play("i");
        game.RunUntil(() => inicios == 1, 2);
        Assert.Equal("EnPreparacion:zz EnUso:i Libre:", Estados);
    }
}
