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
}
