using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Engine.Hosting;
using Nuvaro.Missions.Common;
using Nuvaro.Missions.Mission1.Final;
using Nuvaro.Missions.Mission1.Practica;

namespace Nuvaro.Missions.Tests.Mission1;

public sealed class M1JuegoFinalTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Ten_right_rounds_cross_the_map_after_a_lost_one_and_close_the_mission(bool nuvaroV2)
    {
        using var partida = new PartidaM1(Juegos.Juego1, nuvaroV2, energia: 60, etapa: Etapas.Etapa5);
        var mapa = partida.Controlador<M1JuegoFControlador>();
        var jugados = new List<int>();
        for (var i = 0; i < mapa.iM1JuegoFinalMiniJuegos.Length; i++)
        {
            var indice = i;
            mapa.iM1JuegoFinalMiniJuegos[i].EventoFinJuego += (_, _) => jugados.Add(indice);
        }
        Ronda(partida, mapa, correcta: false);
        Assert.Equal(0, mapa.indicePasoActual);
        for (var i = 0; i < 10; i++)
            Ronda(partida, mapa, correcta: true);
        Assert.Equal((2, 1, 1), (partida.Alumno.MisionActual, partida.Alumno.EtapaActual, partida.Alumno.JuegoActual));
        partida.Juego.RunUntil(() => partida.Nube.Guardados.Count > 0, 10, "the save");
        Assert.Equal(2, partida.Nube.Guardados[^1].Mision);
        if (!nuvaroV2)
        {
            // The closing film plays on its page, its voices over it, then the map is left for the menus.
            partida.Juego.RunUntil(() => partida.Pagina == "PageVideoFinal", 10, "the closing film");
            partida.Juego.RunUntil(() => partida.Escena == "MenuZKM1", 40, "the way back");
        }
        Assert.Equal(30, partida.Alumno.Monedas);
        Assert.Equal(51, partida.Alumno.Energia);
        Assert.NotEqual(0, jugados[0]);
        Assert.All(jugados.Zip(jugados.Skip(1)), par => Assert.NotEqual(par.First, par.Second));
        if (nuvaroV2)
            Assert.DoesNotContain(jugados, i => i is 3 or 4);
    }

    /// <summary>
    /// The program closed mid-map saves as the map's exit would: the coins and the energy of the
    /// rounds played, the map not won. Closed as the map is won, its all-won dialog showing and its
    /// own save still to come, the close saves the won map.
    /// </summary>
    [Fact]
    public void Closed_mid_map_the_close_saves_the_rounds_played_and_closed_as_the_map_is_won_the_win()
    {
        using var partida = new PartidaM1(Juegos.Juego1, energia: 100, etapa: Etapas.Etapa5);
        var mapa = partida.Controlador<M1JuegoFControlador>();
        Ronda(partida, mapa, correcta: true);
        Ronda(partida, mapa, correcta: false);
        Assert.Empty(partida.Nube.Guardados);
        Assert.True(partida.Gestor.CerrarPrograma());
        Assert.Equal((3, 91, 1, 5, 1), Assert.Single(partida.Nube.Guardados));

        for (var i = 1; i < 10; i++)
            Ronda(partida, mapa, correcta: true);
        Assert.Equal((2, 1, 1), (partida.Alumno.MisionActual, partida.Alumno.EtapaActual, partida.Alumno.JuegoActual));
        Assert.Single(partida.Nube.Guardados);
        Assert.True(partida.Gestor.CerrarPrograma());
        Assert.Equal((2, 1, 1), (partida.Nube.Guardados[^1].Mision, partida.Nube.Guardados[^1].Etapa, partida.Nube.Guardados[^1].Juego));
        Assert.Equal(partida.Alumno.Monedas, partida.Nube.Guardados[^1].Monedas);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(false, 2)]
    [InlineData(true, 3)]
    public void The_first_choice_of_a_round_is_final_so_a_quick_second_tap_cannot_win_the_step(bool nuvaroV2, int seed)
    {
        using var partida = new PartidaM1(Juegos.Juego1, nuvaroV2, energia: 100, etapa: Etapas.Etapa5, seed: seed);
        var mapa = partida.Controlador<M1JuegoFControlador>();
        for (var ronda = 0; ronda < 4; ronda++)
        {
            partida.Jugar(correcta: true);
            var miniJuego = mapa.MiniJuegos.Single(m => m.EnRonda);
            // Open the options as a child would, then tap a wrong letter and at once the right one.
            Jugada? mala = null;
            partida.JugarHasta(() => (mala = OpcionElegible(miniJuego, false)) is not null, correcta: true);
            var buena = miniJuego.SiguienteJugada(true)!;
            partida.Hacer(mala!);
            partida.Hacer(buena);
            partida.Juego.RunUntil(() => !mapa.RondaEnCurso, 30, "the round's report");
        }
        Assert.Equal(0, mapa.indicePasoActual);
        Assert.Equal(0, partida.Alumno.Monedas);
        Assert.Equal(64, partida.Alumno.Energia);
    }

    // A right choice: the first generation's 0.5 s wobble, 0.5 s to the coins while the letter fades in, 2.5 s more to the window closing.
    [Theory]
    [InlineData(false, 1, 3.5)]
    [InlineData(true, 0.5, 3)]
    public void The_bubble_bursts_and_its_win_message_follows_the_reveal(bool nuvaroV2, double monedas, double mensaje)
    {
        using var partida = new PartidaM1(Juegos.Juego1, nuvaroV2, energia: 100, etapa: Etapas.Etapa5);
        var mapa = partida.Controlador<M1JuegoFControlador>();
        var burbuja = (M1JuegoFMJ6Controlador)mapa.MiniJuegos[5];
        partida.Juego.RunUntil(() => mapa.isJugando, 20, "the map");
        var (letra, opciones) = mapa.aTutorM1JF.GenerarDatosMiniJuego();
        burbuja.IniciarJuego(letra, opciones);
        Jugada? jugada = null;
        partida.Juego.RunUntil(() => (jugada = burbuja.SiguienteJugada(true)) is not null, 10, "the bubble");
        partida.Hacer(jugada!);
        var respuesta = burbuja.CartillaRespuesta!.Caja().Node;
        partida.Juego.RunUntil(() => (jugada = burbuja.SiguienteJugada(true)) is Toque { Nodo: var n } && n == respuesta, 10, "the open cards");
        partida.Hacer(jugada!);
        var eleccion = partida.Game.Clock.Time;
        partida.Juego.RunUntil(() => partida.Alumno.Monedas > 0, 5, "the coins");
        Assert.InRange(partida.Game.Clock.Time - eleccion, monedas - 0.1, monedas + 0.1);
        partida.Juego.RunUntil(() => burbuja.ModalGana!.VentanaModal.Node.Active, 10, "the win message");
        Assert.InRange(partida.Game.Clock.Time - eleccion, mensaje - 0.1, mensaje + 0.2);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_film_played_again_after_the_choice_stops_as_the_window_closes(bool nuvaroV2)
    {
        using var partida = new PartidaM1(Juegos.Juego1, nuvaroV2, energia: 100, etapa: Etapas.Etapa5);
        var mapa = partida.Controlador<M1JuegoFControlador>();
        var pelicula = (M1JuegoFMJ1Controlador)mapa.MiniJuegos[0];
        for (var ronda = 0; ronda < 30 && !pelicula.EnRonda; ronda++)
        {
            partida.Jugar(correcta: true);
            if (!pelicula.EnRonda)
                partida.JugarHasta(() => !mapa.RondaEnCurso, correcta: true);
        }
        Assert.True(pelicula.EnRonda, "the film mini-game was never drawn");
        Jugada? eleccion = null;
        partida.JugarHasta(() => (eleccion = OpcionElegible(pelicula, true)) is not null, correcta: true);
        partida.Hacer(eleccion!);

        // Once the curtain is back the play button works again, and the child presses it before the window goes.
        partida.Juego.RunUntil(() => !pelicula.bloquearOnClickVideo, 5, "the play button");
        partida.Juego.Tap(pelicula.BVideo.Node);
        partida.Juego.RunUntil(() => pelicula.reproductorVideoLetra.videoPlayer.IsPlaying, 5, "the film");
        var oida = false;
        partida.Juego.RunUntil(() =>
        {
            oida |= pelicula.reproductorVideoLetra.videoPlayer.IsPlaying && pelicula.ModalGana!.VentanaModal.Node.Active;
            return pelicula.ModalGana!.EstaMostrado;
        }, 10, "the win message");

        Assert.False(oida, "the film played on under the win message");
        Assert.False(pelicula.reproductorVideoLetra.videoPlayer.IsPlaying);
    }

    /// <summary>A move that chooses a letter (not one that opens the cards or plays the film), or null.</summary>
    static Jugada? OpcionElegible(MiniJuegoBase miniJuego, bool correcta) =>
        miniJuego.SiguienteJugada(correcta) is { } jugada && miniJuego.SiguienteJugada(!correcta) != jugada ? jugada : null;

    /// <summary>Presses the open step and plays the mini-game it draws until the round has reported, with nothing left lit.</summary>
    static void Ronda(PartidaM1 partida, M1JuegoFControlador mapa, bool correcta)
    {
        partida.Jugar(correcta);
        Assert.True(mapa.RondaEnCurso);
        partida.JugarHasta(() => !mapa.RondaEnCurso, correcta);
        var cajas = mapa.MiniJuegos.OfType<MiniJuegoM1>().SelectMany(m => m.cartillas.Select(c => c.Caja()))
            .Concat(mapa.MiniJuegos.OfType<MiniJuegoConModelo>().Select(m => m.CajaPrincipal));
        Assert.All(cajas, caja => Assert.False(caja.EstaResaltado));
    }

    /// <summary>
    /// The last step's round is answered right and paid; left during its win dialog, by the exit
    /// or by closing the program, before the mini-game has reported, the map is kept won.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Left_during_the_last_steps_win_dialog_the_map_is_saved_won(bool cerrar)
    {
        using var partida = new PartidaM1(Juegos.Juego1, energia: 100, etapa: Etapas.Etapa5);
        var mapa = partida.Controlador<M1JuegoFControlador>();
        for (var i = 0; i < 9; i++)
            Ronda(partida, mapa, correcta: true);
        var monedas = partida.Alumno.Monedas;
        partida.Jugar(true);
        partida.JugarHasta(() => partida.Alumno.Monedas > monedas, true);
        Assert.True(mapa.RondaEnCurso, "the last mini-game had already reported");

        if (cerrar)
            Assert.True(partida.Gestor.CerrarPrograma());
        else
        {
            partida.Juego.Tap(mapa.BSalirdelJuego!.Node);
            var salir = mapa.ModalSalir!;
            partida.Juego.RunUntil(() => salir.EstaMostrado, 5, "the exit question");
            partida.Juego.Tap(salir.BAceptar!.Node);
            partida.Juego.Run(5);
            Assert.True(mapa.Finalizado);
        }
        var guardado = partida.Nube.Guardados[^1];
        Assert.Equal((monedas + mapa.agregarMonedas, 2, 1, 1), (guardado.Monedas, guardado.Mision, guardado.Etapa, guardado.Juego));
        Assert.Equal(monedas + mapa.agregarMonedas, partida.Alumno.Monedas);
    }

    /// <summary>
    /// Back after more than ten minutes away with a mini-game's question still waiting, the map is
    /// settled and saved while the session reopens slowly over the network, the map up and playable:
    /// the choice the child then makes is scored as any other, a right one's coins or a wrong one's
    /// energy, and a close before the reopening ends saves it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_choice_made_while_the_session_reopens_after_a_long_absence_is_scored(bool correcta)
    {
        using var partida = new PartidaM1(Juegos.Juego1, energia: 100, etapa: Etapas.Etapa5);
        var mapa = partida.Controlador<M1JuegoFControlador>();
        partida.Jugar(correcta);
        Assert.True(mapa.RondaEnCurso);
        partida.Juego.RunUntil(() => mapa.MiniJuegos.Any(m => m.EnRonda && m.estaJugando), 10, "the question");
        partida.Nube.ReinicioRetenido = new();
        partida.Game.Feed(new FocusInput(Focused: false, Minimised: true));
        partida.Juego.Run(GestorJuego.tiempoInactividad + 1);
        partida.Game.Feed(new FocusInput(Focused: true, Minimised: false));
        partida.Juego.Run(0.5);
        Assert.Equal((1, 1), (partida.Nube.Reinicios, partida.Nube.Guardados.Count));

        partida.JugarHasta(() => !mapa.RondaEnCurso, correcta);
        var esperado = correcta ? (mapa.agregarMonedas, 100) : (0, 100 - mapa.quitarEnergia);
        Assert.Equal(esperado, (partida.Alumno.Monedas, partida.Alumno.Energia));
        Assert.True(partida.Gestor.CerrarPrograma(), "the close saved nothing");
        Assert.Equal(esperado, (partida.Nube.Guardados[^1].Monedas, partida.Nube.Guardados[^1].Energia));
    }
}
