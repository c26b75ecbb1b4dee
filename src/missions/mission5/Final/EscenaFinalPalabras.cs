using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Missions.Boards;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Composer;
using Nuvaro.Widgets.Dialogs;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Mission5;

/// <summary>
/// The final map of mission 5 or 6: ten steps on the road, the mini-games over it (each in its
/// own window, whose veil keeps the steps out of reach), the answer beside the win dialog and the
/// closing film's page.
/// </summary>
public static class EscenaFinalPalabras
{
    public static Node Crear(SceneContext contexto, JuegoFinalMapa controlador, Misiones mision, IReadOnlyList<MiniJuegoPalabras> miniJuegos)
    {
        var theme = EscenaJuego.Tema(contexto);
        var figura = theme.NuvaroV2 ? "Peliculas/planeta" : "Peliculas/cofre";
        var raiz = EscenaJuego.Crear(contexto, controlador, mision, Place.FinalMap,
            [MapaFinal.Crear(theme, JuegoFinalPalabras.Pasos10, figura)],
            [.. EscenaJuego.DialogosPractica, DialogosJuego.ModalGanoTodo],
            sobrePagina: MiniJuegos(contexto, theme, mision, miniJuegos),
            otrasPaginas: [EscenaJuego.PaginaVideoFinal(theme)],
            conTutora: false);
        raiz.Find(NombresEscena.PageJuego)!.Add(PalabraGanadora.CrearApilada(theme));
        return raiz;
    }

    static IEnumerable<Node> MiniJuegos(SceneContext contexto, Theme theme, Misiones mision, IReadOnlyList<MiniJuegoPalabras> miniJuegos)
    {
        var tres = AjustesCartas.Voltear(3) with { Tamano = new(250, 240), Paso = 300 };
        for (var i = 0; i < miniJuegos.Count; i++)
        {
            var nombre = "M" + (int)mision + "JuegoFMJ" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            yield return EscenaMiniJuego.Crear(theme, nombre, miniJuegos[i], mision, Tablero(contexto, theme, mision, miniJuegos[i], tres));
        }
    }

    // The card games write their answer in a box of its own, which mini-game 4 lights with the card chosen.
    static IEnumerable<Node> Tablero(SceneContext contexto, Theme theme, Misiones mision, MiniJuegoPalabras miniJuego, AjustesCartas tres) => miniJuego switch
    {
        MiniJuegoEscuchar => [TableroPalabrasVista.Crear(theme, 3, new(300, 200))],
        MiniJuegoComponer => [TableroComponerVista.Crear(theme, Casillas(contexto, mision), 4, CompositorPalabrasControlador.VerificacionOpcion.VerificarAlFinal)],
        MiniJuegoElegirFigura => [Mission3.EscenaMision3.VentanaPalabra(theme), TableroCartasVista.Crear(theme, tres with { BocaAbajo = false, CuantosClicksVoltear = 0 })],
        MiniJuegoFiguraOculta => EscenaMision5.TableroConFigura(theme, 3),
        // Mission 6's sixth mini-game turns syllables, written on the cards' faces.
        Mission6.M6JuegoFMJ6Controlador =>
            [Mission3.EscenaMision3.VentanaPalabra(theme), TableroCartasVista.Crear(theme, tres with { ConTexto = true, ConFigura = false })],
        _ => [Mission3.EscenaMision3.VentanaPalabra(theme), TableroCartasVista.Crear(theme, tres)],
    };

    static int Casillas(SceneContext contexto, Misiones mision) => CompositoresTema.CasillasPara(mision == Misiones.Mision5
        ? EscenaMision5.Repositorio(contexto).RepositorioUAM5.TodasPalabras
        : EscenaMision5.Repositorio(contexto).RepositorioUAM6.TodasPalabras);
}
