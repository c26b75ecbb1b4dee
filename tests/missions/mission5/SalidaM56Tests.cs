using Nuvaro.Content;
using Nuvaro.Missions.Common;
using Nuvaro.Missions.Tests.Common;
using Nuvaro.Widgets.Dialogs;
using Arrastre = Nuvaro.Missions.Mission5.M5Juego4Controlador;

namespace Nuvaro.Missions.Tests.Mission5;

/// <summary>
/// Leaving a practice game of missions 5 and 6 in mid-round: the game window closes before the
/// game leaves, except in the two hidden-picture games, which leave at once; nothing is scored.
/// </summary>
public sealed class SalidaM56Tests
{
    [Theory]
    [InlineData(Misiones.Mision5, Juegos.Juego1, false)]
    [InlineData(Misiones.Mision5, Juegos.Juego2, true)]
    [InlineData(Misiones.Mision5, Juegos.Juego3, false)]
    [InlineData(Misiones.Mision5, Juegos.Juego4, false)]
    [InlineData(Misiones.Mision5, Juegos.Juego5, false)]
    [InlineData(Misiones.Mision6, Juegos.Juego1, false)]
    [InlineData(Misiones.Mision6, Juegos.Juego2, false)]
    [InlineData(Misiones.Mision6, Juegos.Juego3, true)]
    [InlineData(Misiones.Mision6, Juegos.Juego4, false)]
    [InlineData(Misiones.Mision6, Juegos.Juego5, false)]
    public void An_accepted_exit_closes_the_game_window_first_unless_the_game_leaves_at_once(Misiones mision, Juegos numero, bool alaVez) =>
        SalidaDePractica.AceptarEnMedioDeRonda(mision, numero, alaVez);

    /// <summary>
    /// The last word of a board is placed and the exit asked while it is said: the board is won
    /// under the question, whose answer comes as that word is said, or only once the next board is
    /// filled and dealt. Either way the game leaves with no round opened and nothing more paid.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_exit_accepted_over_a_board_won_under_the_question_leaves_and_opens_no_round(bool trasRepartir)
    {
        using var mesa = AbrirArrastre(out var juego);
        mesa.Hasta(() => juego.isJugando, 30, "the first board");
        while (juego.Tablero.Palabras.Count(p => p.Node.Active) > 1)
            mesa.Jugador.Hacer(juego.SiguienteJugada(true)!);

        mesa.Jugador.Hacer(juego.SiguienteJugada(true)!);
        mesa.Tocar(juego.BSalirdelJuego!.Node);
        var salir = mesa.Dialogo(DialogosJuego.ModalSalir);
        mesa.Hasta(() => !juego.isJugando && salir.EstaMostrado, 10, "the board won under the question");
        Assert.True(juego.Tutor.HayMas);
        if (trasRepartir)
        {
            var primera = juego.palabrasOpciones;
            mesa.Hasta(() => !ReferenceEquals(juego.palabrasOpciones, primera), 20, "the next board");
            Assert.True(salir.EstaMostrado && !juego.isJugando);
        }
        var monedas = mesa.Alumno.Monedas;
        mesa.Aceptar(DialogosJuego.ModalSalir);
        var abierta = false;
        mesa.Hasta(() => (abierta |= juego.isJugando) || juego.Finalizado, 15, "the way out");

        Assert.False(abierta, "a board opened after the exit was accepted");
        Assert.Equal((2, 4), (mesa.Alumno.EtapaActual, mesa.Alumno.JuegoActual));
        if (trasRepartir)
            Assert.Equal(monedas, mesa.Alumno.Monedas);
        Assert.Contains(mesa.Lineas, l => l.EndsWith("fin: TerminoJuego", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Leaving_after_the_last_drop_the_game_needed_keeps_the_win(bool porSalida)
    {
        var pregunta = porSalida ? DialogosJuego.ModalSalir : DialogosJuego.ModalCargarEnergia;
        using var mesa = AbrirArrastre(out var juego);
        var boton = porSalida ? juego.BSalirdelJuego!.Node : juego.Node.Find("BotonEnergia")!;
        mesa.Hasta(() => juego.isJugando, 30, "the first board");
        // Every right drop is followed at once by the question, which stops its word; the child stays until the target is met.
        while (true)
        {
            SoltarBien(mesa, juego);
            mesa.Tocar(boton);
            mesa.Hasta(() => mesa.Dialogo(pregunta).EstaMostrado, 10, "the question");
            mesa.Correr(3);
            if (!juego.Tutor.HayMas)
                break;
            mesa.Cancelar(pregunta);
            mesa.Correr(0.5);
        }
        Assert.True(juego.exitoJuego);
        mesa.Aceptar(pregunta);
        mesa.Hasta(() => juego.Finalizado, 15, "the way out");

        Assert.Equal((2, 5), (mesa.Alumno.EtapaActual, mesa.Alumno.JuegoActual));
    }

    /// <summary>
    /// A right drop pays once its word has been said. Closed while it is said, the program saves
    /// the drop's coins and statistic, paid once; and when that drop met the game's target, the
    /// game won, with the next one open.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Closed_while_a_right_drops_word_is_said_the_drop_and_the_win_it_makes_are_saved(bool alcanzaObjetivo)
    {
        var drops = alcanzaObjetivo ? DropsDelObjetivo() : 1;
        using var mesa = AbrirArrastre(out var juego);
        for (var drop = 1; drop < drops; drop++)
            SoltarYCobrar(mesa, juego);
        Assert.True(juego.Tutor.HayMas);
        var (monedas, practicas) = (mesa.Alumno.Monedas, mesa.Alumno.GetAprendizajeM5().NPracticasT);

        SoltarBien(mesa, juego);
        mesa.Correr(0.2);
        Assert.True(juego.palabrasOpciones[juego.ultimaOpcionSeleccionada!.Value].EstaReproduciendoSonido);
        Assert.Equal(monedas, mesa.Alumno.Monedas);
        Assert.True(mesa.Gestor.CerrarPrograma());
        var guardado = mesa.Nube.Guardados[^1];
        mesa.Correr(5);

        Assert.Equal((monedas + juego.agregarMonedas, 2, alcanzaObjetivo ? 5 : 4), (guardado.Monedas, guardado.Etapa, guardado.Juego));
        Assert.Equal((monedas + juego.agregarMonedas, practicas + 1), (mesa.Alumno.Monedas, mesa.Alumno.GetAprendizajeM5().NPracticasT));
    }

    /// <summary>
    /// The machine sleeps, the window away, for more than ten minutes while the word of a board's
    /// last right drop is said; the game's clock stands still meanwhile, so the return finds the word
    /// still said, pays the drop and saves it while the session reopens slowly. The word then ends and
    /// the board is won as it would be: its win dialog shows, with the drop paid once.
    /// </summary>
    [Fact]
    public void A_board_whose_last_drop_the_return_after_a_long_absence_paid_is_still_won()
    {
        using var mesa = AbrirArrastre(out var juego);
        for (var drop = 1; drop < 4; drop++)
            SoltarYCobrar(mesa, juego);
        var monedas = mesa.Alumno.Monedas;
        SoltarBien(mesa, juego);
        mesa.Correr(0.2);
        Assert.True(juego.palabrasOpciones[juego.ultimaOpcionSeleccionada!.Value].EstaReproduciendoSonido);

        mesa.VolverTrasUnaLargaAusencia(0.2);
        Assert.Equal(1, mesa.Nube.Reinicios);
        Assert.Equal(monedas + juego.agregarMonedas, mesa.Nube.Guardados[^1].Monedas);

        mesa.Hasta(() => mesa.Dialogo(DialogosJuego.ModalGana).EstaMostrado, 15, "the board's win dialog");
        Assert.Equal(monedas + juego.agregarMonedas, mesa.Alumno.Monedas);
    }

    /// <summary>
    /// The return after a long absence pays the right drops whose words are still said; a right
    /// drop made while the first of those words goes on is then owed alone. Each is booked to its
    /// own word once: those before at the return, in order, the one after once its own word is
    /// said, and the words of the drops already paid book nothing as they end.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Drops_around_the_return_after_a_long_absence_are_each_booked_to_their_own_word(int antes)
    {
        using var mesa = AbrirArrastre(out var juego);
        mesa.Hasta(() => juego.SiguienteJugada(true) is not null, 30, "the first board");
        var primera = juego.palabrasOpciones[0];
        var despues = juego.palabrasOpciones.First(p => p.ULetraBase != primera.ULetraBase);
        UPalabra[] orden = [.. juego.palabrasOpciones.Where(p => p != despues).Take(antes), despues];
        var monedas = mesa.Alumno.Monedas;
        var desde = mesa.Lineas.Count();

        foreach (var palabra in orden[..^1])
            SoltarSobreSuFigura(mesa, juego, palabra);
        mesa.Correr(0.1);
        mesa.VolverTrasUnaLargaAusencia(0.1);
        Assert.Equal(monedas + (antes * juego.agregarMonedas), mesa.Nube.Guardados[^1].Monedas);
        SoltarSobreSuFigura(mesa, juego, despues);
        Assert.True(primera.EstaReproduciendoSonido && despues.EstaReproduciendoSonido);
        mesa.Hasta(() => orden.All(p => !p.EstaReproduciendoSonido), 10, "every word said");
        mesa.Correr(0.5);

        Assert.Equal(monedas + (orden.Length * juego.agregarMonedas), mesa.Alumno.Monedas);
        var registradas = mesa.Lineas.Skip(desde).Select(l => l.Split(" AgregarEstadisticaPractica M5 :")).Where(l => l.Length == 2).Select(l => l[1]);
        Assert.Equal(orden.Select(p => p.ULetraBase!.Escritura), registradas);
    }

    static void SoltarSobreSuFigura(Mesa mesa, Arrastre juego, UPalabra palabra)
    {
        var caja = juego.Tablero.Palabras.First(c => c.UPalabra == palabra && c.Node.Active);
        var figura = juego.Tablero.Figuras.First(c => c.UPalabra == palabra);
        mesa.Jugador.Hacer(Jugada.Arrastrar(caja.Node, figura.Node));
    }

    /// <summary>
    /// The right drops that meet the target: the tutor counts them up to the row's rounds, four a
    /// board, while four of the stage's words are left to learn. A game played alike counts them.
    /// </summary>
    static int DropsDelObjetivo()
    {
        using var mesa = AbrirArrastre(out var juego);
        var drops = 0;
        for (; juego.Tutor.HayMas; drops++)
            SoltarYCobrar(mesa, juego);
        return drops;
    }

    static Mesa AbrirArrastre(out Arrastre juego)
    {
        var mesa = new Mesa();
        mesa.Abrir(Misiones.Mision5, Etapas.Etapa2, Juegos.Juego4);
        mesa.Jugador.ProbabilidadError = 0;
        juego = mesa.Juego<Arrastre>();
        return mesa;
    }

    static void SoltarYCobrar(Mesa mesa, Arrastre juego)
    {
        var antes = mesa.Alumno.Monedas;
        SoltarBien(mesa, juego);
        mesa.Hasta(() => mesa.Alumno.Monedas == antes + juego.agregarMonedas, 10, "the drop's coins");
    }

    static void SoltarBien(Mesa mesa, Arrastre juego)
    {
        Jugada? jugada = null;
        mesa.Hasta(() => (jugada = juego.SiguienteJugada(true)) is not null, 30, "a right drop");
        mesa.Jugador.Hacer(jugada!);
    }
}
