using Nuvaro.Content;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Engine.Text;
using Nuvaro.Missions.Common;
using Nuvaro.App.Gestor;
using Nuvaro.Missions.Boards;
using Nuvaro.Widgets.Players;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Mission4;

/// <summary>A scene of a mission-4 practice game: the skeleton's page and the board, with the answer shown beside the win dialog.</summary>
public static class EscenaMision4
{
    public static Node Practica(SceneContext contexto, Boards.JuegoTutorado controlador, Func<Theme, IEnumerable<Node>> tablero)
    {
        var theme = EscenaJuego.Tema(contexto);
        var raiz = EscenaJuego.Crear(contexto, controlador, Misiones.Mision4, Place.Game, tablero(theme), EscenaJuego.DialogosPractica, conTutora: false);
        return ConGanadora(raiz, theme);
    }

    /// <summary>Adds the answer shown beside the win dialog, clear of the score box, after the dialogs of the scene's page.</summary>
    public static Node ConGanadora(Node raiz, Theme theme)
    {
        raiz.Find(NombresEscena.PageJuego)!.Add(PalabraGanadora.CrearApilada(theme));
        return raiz;
    }

    /// <summary>Writes the round's answer in the win dialog of the scene.</summary>
    public static void EscribirGanadora(Node escena, string texto)
    {
        escena.GetInChildren<PalabraGanadora>()?.EscribirTexto(texto);
    }

    /// <summary>Every syllable of the mission, which the blackboard must have room for.</summary>
    public static IReadOnlyList<IUnidadEscritura> Silabas(SceneContext contexto) =>
        [.. EscenaJuego.Repositorio(contexto).RepositorioUAM4.SilabasPorEtapas.Values.SelectMany(s => s).Distinct()];

    /// <summary>A blackboard with room for every syllable of the mission.</summary>
    public static Node Pizarra(SceneContext contexto, Theme theme) =>
        PizarraVista.Tablero(theme, contexto.Game.Services.Get<Fonts>(), Silabas(contexto));
}
