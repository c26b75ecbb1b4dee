/*
 * Checks the component that plays a film from a path and tells its end, in a scene with a single
 * node. The helper Video builds the game and leaves the player with the source a test asks for.
 * The tests then enable the node again or call Play, and count FinReproduccion.
 */
using Nuvaro.App.Menus;
using Nuvaro.Content.Medios;
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Engine.Video;

namespace Nuvaro.App.Tests.Menus;

public sealed class VideoPlayerURLTests
{
    /// <summary>
    /// The caller owns the game returned and disposes it.
    /// </summary>
    static (HeadlessGame Juego, Node Nodo, VideoPlayerURL Video) Video(string? fuenteInicial)
    {
        var vista = new FilmView();
        var video = new VideoPlayerURL { Vista = vista, URLLocal = FilmPaths.Intro(2) };
        var nodo = new Node("Video") { Size = new(640, 360), Components = { vista, video } };
        var juego = new HeadlessGame(new SceneCatalog().Add("Prueba", _ => new Node("Prueba") { nodo }));
        MediosDelJuego.Embebidos.Instalar(juego.Game, audioDevice: false);
        juego.Game.LoadScene("Prueba");
        juego.Step();
        // Set after the first step, so it replaces whatever the start of the scene left in the
        // player.
        video.VideoPlayer.Source = fuenteInicial;
        juego.Step(2);
        return (juego, nodo, video);
    }

    /// <summary>
    /// A null source becomes the path of intro 2, given in URLLocal; a source already set is kept.
    /// </summary>
    [Theory]
    [InlineData(null, "Videos/IntroMision2.mp4")]
    [InlineData("Videos/IntroMision5.mp4", "Videos/IntroMision5.mp4")]
    public void Enabled_again_it_fills_an_empty_source_from_its_path_and_prepares_it(string? fuente, string esperada)
    {
        var (juego, nodo, video) = Video(fuente);
        using var _ = juego;
        Assert.False(video.VideoPlayer.IsPrepared);
        nodo.Active = false;
        nodo.Active = true;
        juego.RunUntil(() => video.VideoPlayer.IsPrepared, 5, "the film");
        Assert.Equal(esperada, video.VideoPlayer.Source);
    }

    [Fact]
    public void It_tells_the_end_once_and_a_rewind_shows_the_first_frames_without_playing()
    {
        var (juego, nodo, video) = Video(null);
        using var _ = juego;
        nodo.Active = false;
        nodo.Active = true;
        var fines = 0;
        video.FinReproduccion += () => fines++;
        juego.RunUntil(() => video.VideoPlayer.IsPrepared, 5, "the film");
        video.Play();
        // Runs 1 past the film's length, so a second notice of the end would be counted too.
        juego.Run(video.VideoPlayer.Length + 1);
        Assert.Equal(1, fines);

        video.Play();
        juego.Run(1);
        // Paused after 1, this playback never reaches its end, so the count must stay at 1.
        video.Pausa();
        video.Reload();
        juego.Run(0.5);
        Assert.False(video.VideoPlayer.IsPlaying);
        Assert.True(video.VideoPlayer.Frame <= 1);
        Assert.Equal(1, fines);
    }

    [Theory]
    [InlineData("Videos/NoExiste.mp4")]
    [InlineData(null)]
    public void A_film_that_cannot_play_is_logged_and_ends_after_a_short_still(string? fuente)
    {
        var (juego, _, video) = Video(fuente);
        using var _ = juego;
        var fines = 0;
        video.FinReproduccion += () => fines++;
        video.Play();
        // Stops 0.5 short of the wait; the run of 1 further down ends 0.5 past it, and the last
        // run covers a whole wait more to catch a repeated end.
        juego.Run(video.EsperaSinPelicula - 0.5);
        Assert.Equal(0, fines);
        Assert.Contains(juego.Game.Log.Recent, l => l.Level == LogLevel.Warning && l.Text.StartsWith("No se puede reproducir la película", StringComparison.Ordinal));

        juego.Run(1);
        Assert.Equal(1, fines);
        juego.Run(video.EsperaSinPelicula + 1);
        Assert.Equal(1, fines);
    }
}
