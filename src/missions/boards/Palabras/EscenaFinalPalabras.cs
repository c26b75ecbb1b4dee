using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Dialogs;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Boards;

/// <summary>
/// The final map of mission 3, 5 or 6: ten steps on the road, the mini-games over it (each in its
/// own window, whose veil keeps the steps out of reach, on the board its shape builds), the
/// answer beside the win dialog and the closing film's page.
/// </summary>
public static class EscenaFinalPalabras
{
    /// <param name="casillas">The composer's slots: the syllables of the mission's longest word.</param>
    public static Node Crear(SceneContext contexto, JuegoFinalPalabras controlador, Misiones mision, IReadOnlyList<MiniJuegoPalabras> miniJuegos, int casillas)
    {
        var theme = EscenaJuego.Tema(contexto);
        var figura = theme.NuvaroV2 ? "Peliculas/planeta" : "Peliculas/cofre";
        var raiz = EscenaJuego.Crear(contexto, controlador, mision, Place.FinalMap,
            [MapaFinal.Crear(theme, JuegoFinalPalabras.Pasos10, figura)],
            [.. EscenaJuego.DialogosPractica, DialogosJuego.ModalGanoTodo],
            sobrePagina: miniJuegos.Select((miniJuego, i) =>
                EscenaMiniJuego.Crear(theme, "M" + (int)mision + "JuegoFMJ" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), miniJuego, mision, miniJuego.CrearTablero(theme, casillas))),
            otrasPaginas: [EscenaJuego.PaginaVideoFinal(theme)],
            conTutora: false);
        raiz.Find(NombresEscena.PageJuego)!.Add(PalabraGanadora.CrearApilada(theme));
        return raiz;
    }
}
