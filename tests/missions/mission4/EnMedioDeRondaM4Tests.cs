using Nuvaro.Content;
using Nuvaro.Missions.Tests.Common;

namespace Nuvaro.Missions.Tests.Mission4;

/// <summary>Every game of the mission, in mid-round in both themes, shows its whole board with nothing clipped.</summary>
public sealed class EnMedioDeRondaM4Tests
{
    /// <summary>The stage, the game, the generation and the right moves made before the picture.</summary>
    public static TheoryData<Etapas, Juegos, bool, int> Juegos
    {
        get
        {
            var datos = new TheoryData<Etapas, Juegos, bool, int>();
            foreach (var v2 in new[] { false, true })
            {
                datos.Add(Etapas.Etapa3, Content.Juegos.Juego1, v2, 1);
                datos.Add(Etapas.Etapa2, Content.Juegos.Juego2, v2, 1);
                datos.Add(Etapas.Etapa4, Content.Juegos.Juego3, v2, 1);
                datos.Add(Etapas.Etapa1, Content.Juegos.Juego4, v2, 2);
                datos.Add(Etapas.Etapa3, Content.Juegos.Juego5, v2, 2);
                datos.Add(Etapas.Etapa5, Content.Juegos.Juego1, v2, 1);
            }
            return datos;
        }
    }

    [Theory, MemberData(nameof(Juegos))]
    public void A_round_waiting_for_the_child_renders_whole(Etapas etapa, Juegos juego, bool n2, int movimientos)
    {
        using var mesa = new Mesa(n2);
        mesa.Abrir(Misiones.Mision4, etapa, juego);
        mesa.Jugador.ProbabilidadError = 0;
        for (var i = 0; i < movimientos; i++)
            mesa.JugarHasta(() => mesa.Jugador.Jugadas > i);
        var jugable = mesa.Jugador.JuegoActual()!;
        mesa.Hasta(() => jugable.SiguienteJugada(true) is not null, 30, "a move");
        mesa.Correr(0.5);
        Mission2.Capturas.Comprobar(mesa.Partida.Juego, mesa.Actual.Replace(':', '-') + "-" + etapa);
    }

    public static TheoryData<int, bool> MiniJuegos
    {
        get
        {
            var datos = new TheoryData<int, bool>();
            foreach (var indice in Enumerable.Range(0, 5))
            {
                datos.Add(indice, false);
                datos.Add(indice, true);
            }
            return datos;
        }
    }

    [Theory, MemberData(nameof(MiniJuegos))]
    public void A_mini_game_waiting_for_the_child_renders_whole(int indice, bool n2)
    {
        using var mesa = new Mesa(n2);
        mesa.Abrir(Misiones.Mision4, Etapas.Etapa5, Content.Juegos.Juego1);
        mesa.Hasta(() => mesa.Jugador.JuegoActual() is Nuvaro.Missions.Mission4.M4JuegoFControlador { isJugando: true }, 20, "the map open");
        var mapa = (Nuvaro.Missions.Mission4.M4JuegoFControlador)mesa.Jugador.JuegoActual()!;
        var mini = mapa.MiniJuegos[indice];
        M4JuegoFinalTests.IniciarPregunta(mapa, indice);
        mesa.Hasta(() => mini.SiguienteJugada(true) is not null, 20, "a move");
        mesa.Jugador.Hacer(mini.SiguienteJugada(true)!);
        mesa.Correr(1);
        Mission2.Capturas.Comprobar(mesa.Partida.Juego, (n2 ? "N2" : "") + "M4JuegoFMJ" + (indice + 1));
    }
}
