/*
 * Assembles the node tree of mission 4's final map, with the five mini-games laid over the page.
 * Crear builds the scene around a new M4JuegoFControlador, and MiniJuegos yields one node per
 * mini-game, each with its own controller. Those controllers later find their pieces by node name,
 * so the names given here must be the constants they declare.
 */
using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Windows;
using Nuvaro.Missions.Boards;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Boxes;
using Nuvaro.Widgets.Cards;
using Nuvaro.Widgets.Composer;
using Nuvaro.Widgets.Dialogs;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Mission4;

/// <summary>
/// The final map's scene: ten steps on the road, the five mini-games over it (each in a window
/// whose veil keeps the steps out of reach), the answer in the win dialog and the closing film's page.
/// </summary>
public static class M4JuegoFinalEscena
{
    public static Node Crear(SceneContext contexto)
    {
        var theme = EscenaJuego.Tema(contexto);
        var figura = theme.NuvaroV2 ? "Peliculas/planeta" : "Peliculas/cofre";
        var raiz = EscenaJuego.Crear(contexto, new M4JuegoFControlador(), Misiones.Mision4, Place.FinalMap,
            [MapaFinal.Crear(theme, M4JuegoFControlador.Pasos10, figura)],
            [.. EscenaJuego.DialogosPractica, DialogosJuego.ModalGanoTodo],
            sobrePagina: MiniJuegos(contexto, theme),
            otrasPaginas: [EscenaJuego.PaginaVideoFinal(theme)],
            conTutora: false);
        // Comes last because ConGanadora looks up the game page in the finished tree and adds the
        // answer to it.
        return EscenaMision4.ConGanadora(raiz, theme);
    }

    static IEnumerable<Node> MiniJuegos(SceneContext contexto, Theme theme)
    {
        // The order matters: the map's controller collects the mini-games by this array and starts
        // them by index, sending a word to index 3 and syllables to the rest. Each name must
        // therefore stay with its controller.
        var nombres = M4JuegoFControlador.NombresMiniJuegos;
        var altavoz = theme.SpeakerButton();
        (altavoz.Name, altavoz.Scale, altavoz.Position) = (M4JuegoFMJ1Controlador.NombrePrincipal, new Vector2(1.8f), new(0, 150));
        // LlenarOpciones reads one option per tablet, so three tablets need at least three
        // syllables from the tutor.
        yield return EscenaMiniJuego.Crear(theme, nombres[0], new M4JuegoFMJ1Controlador(), Misiones.Mision4, [altavoz, TablasRespuesta.Crear(theme, 3, new(0, -190))]);

        yield return EscenaMiniJuego.Crear(theme, nombres[1], new M4JuegoFMJ2Controlador(), Misiones.Mision4,
        [
            new Node(PizarraConCartas.NombreVentanaPizarra)
            {
                // The window carries the name that mini-game 2 looks up, and the blackboard is
                // then found among its descendants. It is built with room for all the mission's
                // syllables, as the one shown changes with the question.
                Position = new(0, 140),
                Components = { new Ventana(), Transicion.Emergente.Ventana() },
                Children = { EscenaMision4.Pizarra(contexto, theme) },
            },
            TableroCartasVista.Crear(theme, Cartas(silabas: true)),
        ]);

        // With VerificarAlFinal the row is judged as a whole, which fits a controller that listens
        // only to AciertoTodo and FalloTodo and allows one try.
        var componer = TableroComponerVista.Crear(theme, 2, 4, CompositorPalabrasControlador.VerificacionOpcion.VerificarAlFinal);
        componer.Find(TableroComponerVista.NombreBoton)!.Position = new(-330, 120);
        yield return EscenaMiniJuego.Crear(theme, nombres[2], new M4JuegoFMJ3Controlador(), Misiones.Mision4, [componer]);

        // The card starts blank; EscribirTablero writes the word on its label for each question.
        yield return EscenaMiniJuego.Crear(theme, nombres[3], new M4JuegoFMJ4Controlador(), Misiones.Mision4,
            [Ventana(M4JuegoFMJ4Controlador.NombrePrincipal, theme.TextCard("", new(420, 150), Theme.WordSize), new(0, 170)), TableroCartasVista.Crear(theme, Cartas(silabas: false))]);

        var letrero = theme.SpeakerButton();
        (letrero.Name, letrero.Position) = (M4JuegoFMJ5Controlador.NombreLetrero, new(-330, 150));
        // This box only displays the answer, so its clicks are disabled. Mini-game 1 gives its
        // speaker the same node name, but each controller searches from its own node, so the two
        // do not clash.
        var principal = theme.CajaLetra(M4JuegoFMJ5Controlador.NombrePrincipal, new(260, 180), new CajaLetra { DeshabilitarClick = true });
        yield return EscenaMiniJuego.Crear(theme, nombres[4], new M4JuegoFMJ5Controlador(), Misiones.Mision4,
            [letrero, Ventana(M4JuegoFMJ5Controlador.NombreVentanaPrincipal, principal, new(0, 150)), TablasRespuesta.Crear(theme, 3, new(0, -190))]);
    }

    /// <summary>Three cards face down, turned by a double tap; syllables fill them, or words in a smaller type.</summary>
    static AjustesCartas Cartas(bool silabas) =>
        AjustesCartas.Voltear(3) with { ConTexto = true, ConFigura = false, Y = -200, Tamano = silabas ? new(240, 190) : new(300, 190), Paso = silabas ? 290 : 340 };

    /// <summary>
    /// Wraps the content in a window of the same size that can be shown and hidden as one. The name
    /// goes on the wrapper, where the controllers require a Ventana, and the content keeps its own
    /// name.
    /// </summary>
    static Node Ventana(string nombre, Node contenido, Vector2 posicion) => new(nombre)
    {
        Size = contenido.Size,
        Position = posicion,
        Components = { new Ventana(), Transicion.Emergente.Ventana() },
        Children = { contenido },
    };
}
