using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Missions.Common;
using Nuvaro.Missions.Tests.Common;
using Nuvaro.Widgets.Dialogs;

namespace Nuvaro.Missions.Tests.Mission7;

/// <summary>A mission-7 game opened from its stage's page, played by the pointer through the real input path.</summary>
internal static class MesaM7
{
    public static Mesa Abrir(Etapas etapa, Juegos juego, bool n2 = false, int energia = 100)
    {
        var mesa = new Mesa(n2);
        mesa.Abrir(Misiones.Mision7, etapa, juego, energia);
        mesa.Hasta(() => mesa.Partida.Game.World.GetInChildren<JuegoPractica>() is { isJugando: true }, 30, "the first round");
        return mesa;
    }

    public static string Menu(bool n2, Etapas etapa) =>
        NombresEscena.ConGeneracion(NombresEscena.MenuMision(Misiones.Mision7), n2) + ":" + NombresEscena.PageMenuEtapa(Misiones.Mision7, etapa);

    /// <summary>Makes the game's move of the kind asked for, once it offers one.</summary>
    public static void Jugar(this Mesa mesa, bool correcta, double segundos = 30)
    {
        var juego = mesa.Partida.Game.World.GetInChildren<JuegoBase>()!;
        Jugada? jugada = null;
        mesa.Hasta(() => (jugada = juego.SiguienteJugada(correcta)) is not null, segundos, (correcta ? "a right" : "a wrong") + " move");
        mesa.Jugador.Hacer(jugada!);
        mesa.Correr(0.1);
    }

    /// <summary>Runs until the dialog opens.</summary>
    public static void HastaDialogo(this Mesa mesa, TipoDialogo tipo, double segundos = 60) =>
        mesa.Hasta(() => mesa.Dialogo(tipo).EstaMostrado, segundos, tipo.Nombre);
}
