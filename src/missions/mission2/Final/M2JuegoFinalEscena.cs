using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Dialogs;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Mission2;

/// <summary>The final map's scene: five steps on the road, the five mini-games over it, the win display and the closing film's page.</summary>
public static class M2JuegoFinalEscena
{
    public static Node Crear(SceneContext contexto)
    {
        var theme = EscenaJuego.Tema(contexto);
        var figura = theme.NuvaroV2 ? "Peliculas/planeta" : "Peliculas/cofre";
        var raiz = EscenaJuego.Crear(contexto, new M2JuegoFControlador(), Misiones.Mision2, Place.FinalMap,
            [MapaFinal.Crear(theme, M2JuegoFControlador.Pasos5, figura)],
            [.. EscenaJuego.DialogosPractica, DialogosJuego.ModalGanoTodo],
            sobrePagina: MiniJuegosEscena.Crear(theme),
            otrasPaginas: [EscenaJuego.PaginaVideoFinal(theme)],
            conTutora: false);
        raiz.Find(NombresEscena.PageJuego)!.Add(MuestraGanadora.Crear(theme));
        return raiz;
    }
}
