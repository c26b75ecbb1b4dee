/*
 * Checks where the app goes when a game ends and when the learner is saved. Ir first walks the
 * menus to a starting point, because the landing page depends on the history built on the way, and
 * then Fin reports one or more ends to the game manager. The fake cloud records the saves and
 * leaves them pending, which lets the tests look at the order of saving and navigating, and at a
 * save that fails.
 */
using Nuvaro.App.Gestor;
using Nuvaro.Content;

namespace Nuvaro.App.Tests.Gestor;

public sealed class FinJuegoTests
{
    /// <summary>
    /// Where Ir leaves the child: in mission 1, stage 1, game 1; in mission 1's final game, reached
    /// through stage 5; or in the exam scene, entered from the main menu.
    /// </summary>
    public enum Inicio { JuegoEtapa, JuegoFinal, Examen }

    // Each row: where the child starts, the ends named one after another, where the child lands,
    // and how many saves were started. The history is the real one, built by walking the menus.
    [Theory]
    [InlineData(false, Inicio.JuegoEtapa, new[] { OpcionFinJuego.TerminoJuego }, "MenuZKM1:PageMenuM1Etapa1", 1)]
    [InlineData(true, Inicio.JuegoEtapa, new[] { OpcionFinJuego.TerminoJuego }, "N2MenuZKM1:PageMenuM1Etapa1", 1)]
    [InlineData(false, Inicio.JuegoEtapa, new[] { OpcionFinJuego.IrARecargar }, "M1Juego0:PageJuego", 0)]
    [InlineData(false, Inicio.JuegoEtapa, new[] { OpcionFinJuego.IrARecargar, OpcionFinJuego.TerminoJuego }, "M1Juego1:PageJuego", 1)]
    [InlineData(true, Inicio.JuegoEtapa, new[] { OpcionFinJuego.IrARecargar, OpcionFinJuego.TerminoJuego, OpcionFinJuego.TerminoJuego }, "N2MenuZKM1:PageMenuM1Etapa1", 2)]
    [InlineData(false, Inicio.JuegoFinal, new[] { OpcionFinJuego.TerminoEtapa5Juego }, "M1JuegoFinal:PageVideoFinal", 1)]
    [InlineData(false, Inicio.JuegoFinal, new[] { OpcionFinJuego.TerminoEtapa5Juego, OpcionFinJuego.TerminoEtapa5VideoFinal }, "MenuZK:PageMenuSelecMision", 1)]
    [InlineData(true, Inicio.JuegoFinal, new[] { OpcionFinJuego.TerminoEtapa5JuegoIrAnimacion }, "N2AnimacionFinal:PageAnimacionFinal", 1)]
    [InlineData(true, Inicio.JuegoFinal, new[] { OpcionFinJuego.TerminoEtapa5JuegoIrAnimacion, OpcionFinJuego.TerminoEtapa5VideoFinal }, "N2MenuZK:PageMenuSelecMision", 1)]
    [InlineData(false, Inicio.JuegoEtapa, new[] { OpcionFinJuego.TerminoJuegoMultijugador }, "M1Juego1:PagePremiacion", 0)]
    [InlineData(false, Inicio.Examen, new[] { OpcionFinJuego.TerminoTest }, "MenuZK:PageMainMenu", 0)]
    [InlineData(true, Inicio.Examen, new[] { OpcionFinJuego.TerminoTest }, "N2MenuZK:PageMainMenu", 0)]
    [InlineData(false, Inicio.JuegoEtapa, new[] { (OpcionFinJuego)9 }, "M1Juego1:PageJuego", 0)]
    public void Every_end_of_game_lands_on_its_page_and_only_games_that_count_save(bool n2, Inicio inicio, OpcionFinJuego[] fines, string destino, int guardados)
    {
        using var juego = new JuegoGestor();
        Ir(juego, n2, inicio);

        // Ends are chained because one sets up the next: after IrARecargar the first TerminoJuego
        // finishes the recharge and returns to game 1, and the second finishes that game and goes
        // to the stage menu, which makes two saves.
        foreach (var fin in fines)
            juego.Fin(fin);

        // The row with the undefined option 9 expects no move, no save and no error in the log.
        Assert.Equal(destino, juego.Actual);
        Assert.Equal(guardados, juego.Nube.Guardados.Count);
        Assert.Equal(0, juego.Game.Log.ErrorCount);
    }

    [Fact]
    public void The_save_starts_after_the_next_page_is_asked_for_and_nobody_waits_for_it()
    {
        using var juego = new JuegoGestor();
        Ir(juego, n2: false, Inicio.JuegoEtapa);
        string? pedido = null;
        // AlGuardar runs as the save starts and captures the latest navigation request at that
        // moment. If the save came first, the line would still name the last stop of the walk,
        // M1Juego1.
        juego.Nube.AlGuardar = () => pedido = juego.Lineas.Last(l => l.StartsWith("Yendo a Escena", StringComparison.Ordinal));

        juego.Fin(OpcionFinJuego.TerminoJuego);

        Assert.Equal("Yendo a Escena: MenuZKM1 Pagina:PageMenuM1Etapa1", pedido);
        // The save is still pending although the menu page is already shown.
        Assert.False(juego.Nube.SavesPendientes.Single().Task.IsCompleted);
        Assert.Equal("MenuZKM1:PageMenuM1Etapa1", juego.Actual);
        Assert.Contains("TErmino juego - persistiendo", juego.Lineas);
    }

    [Fact]
    public void Without_the_cloud_a_game_ends_in_the_same_place_and_nothing_is_sent()
    {
        // The fake cloud is still registered as a service; only the setting turns it off, so its
        // empty list shows that the manager left it alone.
        using var juego = new JuegoGestor(usarFirebase: false);
        Ir(juego, n2: false, Inicio.JuegoEtapa);

        juego.Fin(OpcionFinJuego.TerminoJuego);

        Assert.Equal("MenuZKM1:PageMenuM1Etapa1", juego.Actual);
        Assert.Empty(juego.Nube.Guardados);
        Assert.Null(juego.Gestor.GestorFirebase);
    }

    [Fact]
    public void A_save_that_fails_by_throwing_is_logged_not_lost_silently()
    {
        using var juego = new JuegoGestor();
        Ir(juego, n2: false, Inicio.JuegoEtapa);
        juego.Fin(OpcionFinJuego.TerminoJuego);

        // The failure arrives after the page has changed; the frames run next let it be noticed
        // and logged.
        juego.Nube.SavesPendientes.Single().SetException(new IOException("sin red"));
        juego.Asentar();

        Assert.Contains("No se pudo guardar el alumno: sin red", juego.Lineas);
    }

    // Walks the menus as a child does: logo, main menu, mission list, mission, stage, game.
    static void Ir(JuegoGestor juego, bool n2, Inicio inicio)
    {
        juego.Gestor.NuvaroV2 = n2;
        // With the newest game in mission 2, all of mission 1 is behind the learner, so its stage
        // 5 and its game 1 are both open to Mapa.
        juego.Alumno.SetJuegoActual(2, 1, 1);
        var menu = NombresEscena.ConGeneracion(NombresEscena.MenuZK, n2);
        juego.Ir(menu, null);
        if (inicio == Inicio.Examen)
        {
            juego.Ir("Examen", null);
            return;
        }

        juego.Ir(null, NombresEscena.PageMenuSelecMision);
        juego.Mapa(Misiones.Mision1, Etapas.Ninguno, Juegos.Ninguno);
        if (!n2)
            juego.Ir(NombresEscena.MenuMision(Misiones.Mision1), null);   // the intro film's end passes on
        if (inicio == Inicio.JuegoFinal)
        {
            // Stage 5 has no menu page of its own: choosing it opens the final game directly.
            juego.Mapa(Misiones.Mision1, Etapas.Etapa5, Juegos.Ninguno);
            return;
        }

        // The stage menu is visited before the game so that it is on the history, ready for the
        // return when the game ends.
        juego.Mapa(Misiones.Mision1, Etapas.Etapa1, Juegos.Ninguno);
        juego.Mapa(Misiones.Mision1, Etapas.Etapa1, Juegos.Juego1);
    }
}
