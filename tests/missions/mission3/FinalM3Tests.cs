using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Missions.Mission3;

namespace Nuvaro.Missions.Tests.Mission3;

/// <summary>Mission 3's final map played with the pointer: its draw, its amounts, its open last step and its end.</summary>
public sealed class FinalM3Tests
{
    [Theory]
    [InlineData(false, "MenuZK:")]
    [InlineData(true, "N2AnimacionFinal")]
    public void Ten_steps_of_two_wins_finish_the_mission_never_drawing_the_mini_game_just_played(bool n2, string destino)
    {
        using var mesa = MesaM3.Abrir(Juegos.Juego1, n2, Etapas.Etapa5);
        var mapa = mesa.Juego<M3JuegoFControlador>();
        mesa.Hasta(() => mapa.isJugando, 30, "the map");
        var fotos = new HashSet<int>();
        var ganadora = mesa.Partida.Juego.Game.World.GetInChildren<Missions.Boards.PalabraGanadora>()!;
        var ganes = 0;
        // Every question ends in one of the two dialogs, so each one records the mini-game it played.
        var jugados = new List<(int MiniJuego, bool OpcionSinFigura)>();
        void Anotar() => jugados.Add((mapa.ultimoMiniJuegoJugado, Jugado(mapa).palabrasOpciones.Any(o => !o.TieneFigura)));
        mesa.Dialogo(Widgets.Dialogs.DialogosJuego.ModalPierde).AlMostrar += Anotar;
        mesa.Dialogo(Widgets.Dialogs.DialogosJuego.ModalGana).AlMostrar += () =>
        {
            Anotar();
            // After a word without a picture, the next word with one shows it again.
            var palabra = Jugado(mapa).palabraRespuesta!;
            Assert.Equal(palabra.TieneFigura, ganadora.ModalGanaFigura.Node.Active);
            Assert.Equal(palabra.Escritura, ganadora.ModalGanaTexto.Text);
            ganes++;
        };

        mesa.Jugador.ProbabilidadError = 0.2;
        var fin = mesa.Partida.Game.Clock.Time + 1500;
        while (mesa.Actual.StartsWith(NombresEscena.ConGeneracion("M3JuegoFinal", n2), StringComparison.Ordinal) && mesa.Partida.Game.Clock.Time < fin)
        {
            if (mapa.RondaEnCurso && fotos.Add(mapa.ultimoMiniJuegoJugado) && mapa.MiniJuegos[mapa.ultimoMiniJuegoJugado] is { } mini)
            {
                mesa.Hasta(() => mini.estaJugando, 20);
                MesaM3.Foto(mesa, "M3JuegoFMJ" + (mapa.ultimoMiniJuegoJugado + 1) + (n2 ? "N2" : ""));
            }
            mesa.Jugador.Paso();
        }

        Assert.StartsWith(destino, mesa.Actual, StringComparison.Ordinal);
        Assert.True(ganes >= 20, $"{ganes} wins");
        Assert.Equal((4, 1, 1), (mesa.Alumno.MisionActual, mesa.Alumno.EtapaActual, mesa.Alumno.JuegoActual));
        Assert.NotEqual(0, jugados[0].MiniJuego);
        // The draw never repeats the mini-game just played; only a drawn word without a picture
        // (mini-game 3 on a fresh word) or an option without one (mini-game 5) can bring it again.
        Assert.All(jugados.Zip(jugados.Skip(1)), par => Assert.True(
            par.First.MiniJuego != par.Second.MiniJuego
                || par.Second.MiniJuego == M3JuegoFControlador.MJ3
                || (par.Second.MiniJuego == M3JuegoFControlador.MJ5 && par.Second.OpcionSinFigura),
            $"mini-game {par.Second.MiniJuego + 1} twice running"));
        Assert.Equal(!n2, mesa.Lineas.Any(l => l.Contains(nameof(IdSonido.Voz_M3JF_Aprendiste_formar_Palabras), StringComparison.Ordinal)));
        Assert.Equal(0, mesa.Partida.Game.Log.ErrorCount);
    }

    [Fact]
    public void The_last_step_is_open_from_the_start_and_two_wins_there_finish_the_mission()
    {
        using var mesa = MesaM3.Abrir(Juegos.Juego1, etapa: Etapas.Etapa5);
        var mapa = mesa.Juego<M3JuegoFControlador>();
        mesa.Hasta(() => mapa.isJugando, 30, "the map");

        mesa.Tocar(mapa.Pasos[^1].Node);
        mesa.Hasta(() => mapa.RondaEnCurso, 5, "a round on the last step");
        Assert.Equal(mapa.Pasos.Length - 1, mapa.indicePasoActual);
        mesa.JugarHasta(() => !mesa.Actual.StartsWith("M3JuegoFinal:", StringComparison.Ordinal) || mesa.Actual.EndsWith("PageVideoFinal", StringComparison.Ordinal));

        Assert.Equal((4, 1, 1), (mesa.Alumno.MisionActual, mesa.Alumno.EtapaActual, mesa.Alumno.JuegoActual));
        Assert.InRange(mesa.Alumno.Monedas, 4, 6);
    }

    /// <summary>
    /// A card of the turning mini-game is judged as its turn ends, and its round charges a wrong one
    /// when it next runs: the program closed in between saves that card's energy, and the final
    /// score counts its failure, once.
    /// </summary>
    [Fact]
    public void Closed_as_a_wrong_card_is_judged_the_map_saves_its_energy_and_failure_once()
    {
        using var mesa = MesaM3.Abrir(Juegos.Juego1, etapa: Etapas.Etapa5);
        var mapa = mesa.Juego<M3JuegoFControlador>();
        mesa.Hasta(() => mapa.isJugando, 30, "the map");
        var miniJuego = mesa.Juego<M3JuegoFMJ2Controlador>();
        var (palabra, opciones) = mapa.aTutor.GenerarDatosMiniJuego();
        miniJuego.IniciarJuego(palabra!, opciones, null);
        mesa.Hasta(() => miniJuego.estaJugando && miniJuego.SiguienteJugada(false) is not null, 10, "the question");
        var tutor = (Tutor.ATutorM3JF)mapa.aTutor;
        var (energia, practicas) = (mesa.Alumno.Energia, tutor.NPracticas);

        mesa.Jugador.Hacer(miniJuego.SiguienteJugada(false)!);
        mesa.Hasta(() => !miniJuego.estaJugando, 5, "the card judged");
        Assert.Equal(energia, mesa.Alumno.Energia);
        Assert.True(mesa.Gestor.CerrarPrograma());
        Assert.Equal(energia - miniJuego.quitarEnergia, mesa.Nube.Guardados[^1].Energia);

        mesa.Correr(5);
        Assert.Equal((energia - miniJuego.quitarEnergia, practicas + 1, 0), (mesa.Alumno.Energia, tutor.NPracticas, tutor.NAciertos));
    }

    static Missions.Boards.MiniJuegoPalabras Jugado(M3JuegoFControlador mapa) =>
        (Missions.Boards.MiniJuegoPalabras)mapa.MiniJuegos[mapa.ultimoMiniJuegoJugado];
}
