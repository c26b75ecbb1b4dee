using Nuvaro.Content;
using Nuvaro.Engine.Controls;
using Nuvaro.Missions.Common;

namespace Nuvaro.Missions.Tests.Mission2;

/// <summary>Every game of the mission, in mid-round in both themes, shows its whole board with nothing clipped.</summary>
public sealed class EnMedioDeRondaTests
{
    /// <summary>The stage, the game, the generation and the right moves made before the picture.</summary>
    public static TheoryData<Etapas, Juegos, bool, int> Juegos
    {
        get
        {
            var datos = new TheoryData<Etapas, Juegos, bool, int>();
            foreach (var v2 in new[] { false, true })
            {
                datos.Add(Etapas.Etapa1, Content.Juegos.Juego1, v2, 0);
                datos.Add(Etapas.Etapa2, Content.Juegos.Juego2, v2, 1);
                datos.Add(Etapas.Etapa3, Content.Juegos.Juego3, v2, 0);
                datos.Add(Etapas.Etapa3, Content.Juegos.Juego4, v2, 2);
                datos.Add(Etapas.Etapa4, Content.Juegos.Juego5, v2, 1);
                datos.Add(Etapas.Etapa5, Content.Juegos.Juego1, v2, 0);
            }
            return datos;
        }
    }

    [Theory, MemberData(nameof(Juegos))]
    public void A_round_waiting_for_the_child_renders_whole(Etapas etapa, Juegos juego, bool nuvaroV2, int movimientos)
    {
        using var partida = new PartidaMision2(etapa, juego, nuvaroV2);
        for (var i = 0; i < movimientos; i++)
            Assert.True(partida.Jugar(correcta: true));
        partida.Juego.RunUntil(() => partida.Controlador<JuegoBase>()!.SiguienteJugada(true) is not null, 20, "a round");
        partida.Juego.Run(1);
        Capturas.Comprobar(partida, partida.Escena + "-" + etapa);
    }
}
