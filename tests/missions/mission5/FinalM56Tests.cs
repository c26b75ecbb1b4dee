using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Missions.Boards;
using Nuvaro.Missions.Mission5;
using Nuvaro.Missions.Tests.Common;
using Nuvaro.Widgets.Dialogs;

namespace Nuvaro.Missions.Tests.Mission5;

/// <summary>The final maps of missions 5 and 6 played with the pointer: their draw, their steps, their score and their end.</summary>
public sealed class FinalM56Tests
{
    [Theory]
    [InlineData(Misiones.Mision5, false, "MenuZK:", 5)]
    [InlineData(Misiones.Mision5, true, "N2AnimacionFinal", 5)]
    [InlineData(Misiones.Mision6, false, "MenuZK:", 6)]
    [InlineData(Misiones.Mision6, true, "N2AnimacionFinal", 6)]
    public void Ten_steps_of_two_wins_finish_the_mission_never_drawing_the_mini_game_just_played(Misiones mision, bool n2, string destino, int miniJuegos)
    {
        using var mesa = new Mesa(n2);
        mesa.Abrir(mision, Etapas.Etapa5, Juegos.Juego1);
        var mapa = mesa.Juego<JuegoFinalPalabras>();
        mesa.Hasta(() => mapa.isJugando, 30, "the map");
        Assert.Equal(10, mapa.Pasos.Length);
        Assert.Equal(miniJuegos, mapa.MiniJuegos.Length);
        Assert.False(mapa.Pasos[^1].Node.Interactable);

        // Every question ends in one of the two dialogs, so each one records the mini-game it played,
        // also when a right round draws the next one in the same frame.
        var jugados = new List<(int MiniJuego, bool OpcionSinFigura)>();
        void Anotar() => jugados.Add((mapa.ultimoMiniJuegoJugado, ((MiniJuegoPalabras)mapa.MiniJuegos[mapa.ultimoMiniJuegoJugado]).palabrasOpciones.Any(o => !o.TieneFigura)));
        mesa.Dialogo(DialogosJuego.ModalGana).AlMostrar += Anotar;
        mesa.Dialogo(DialogosJuego.ModalPierde).AlMostrar += Anotar;
        var escena = NombresEscena.ConGeneracion("M" + (int)mision + "JuegoFinal", n2);
        mesa.Jugador.ProbabilidadError = 0.2;
        var fin = mesa.Partida.Game.Clock.Time + 2500;
        while (mesa.Actual.StartsWith(escena, StringComparison.Ordinal) && mesa.Partida.Game.Clock.Time < fin)
            mesa.Jugador.Paso();

        Assert.StartsWith(destino, mesa.Actual, StringComparison.Ordinal);
        Assert.Equal(((int)mision + 1, 1, 1), (mesa.Alumno.MisionActual, mesa.Alumno.EtapaActual, mesa.Alumno.JuegoActual));
        Assert.True(jugados.Count >= 20, $"{jugados.Count} questions");
        Assert.NotEqual(0, jugados[0].MiniJuego);
        // The draw never repeats the mini-game just played; only a drawn word without a picture
        // (mini-game 3 on a fresh word) or an option without one (mini-game 5) can bring it again,
        // and every word of these two missions has its picture.
        var repositorio = new RepositorioUA();
        var palabras = mision == Misiones.Mision5 ? repositorio.RepositorioUAM5.TodasPalabras : repositorio.RepositorioUAM6.TodasPalabras;
        var palabraSinFigura = palabras.Any(p => !p.TieneFigura);
        Assert.All(jugados.Zip(jugados.Skip(1)), par => Assert.True(
            par.First.MiniJuego != par.Second.MiniJuego
                || (par.Second.MiniJuego == JuegoFinalPalabras.MJ3 && palabraSinFigura)
                || (par.Second.MiniJuego == JuegoFinalPalabras.MJ5 && par.Second.OpcionSinFigura),
            $"mini-game {par.Second.MiniJuego + 1} twice running"));
        var aprendizaje = mision == Misiones.Mision5 ? (Tutor.Aprendizaje)mesa.Alumno.GetAprendizajeM5() : mesa.Alumno.GetAprendizajeM6();
        Assert.InRange(aprendizaje.PruebaFinal, 1, 99);
        var voz = mision == Misiones.Mision5 ? nameof(IdSonido.Voz_M3JF_Aprendiste_formar_Palabras) : nameof(IdSonido.Voz_M6JF_Aprendiste_sil_trabadas);
        // The first generation plays the closing film with its voices; the second leaves for the end animation, which speaks its own.
        if (!n2)
            Assert.Contains(mesa.Lineas, l => l.EndsWith(voz, StringComparison.Ordinal));
        Assert.Equal(0, mesa.Partida.Game.Log.ErrorCount);
    }
}
