using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Navigation;
using Nuvaro.Framework.Windows;
using Nuvaro.Widgets.Dialogs;
using Nuvaro.Widgets.Prompts;
using Nuvaro.Widgets.Score;
using Nuvaro.Widgets.Themes;
using Nuvaro.Widgets.Video;

namespace Nuvaro.Missions.Common;

/// <summary>
/// Builds the scene of a game in the generation's theme: the controller on the root, the page
/// "PageJuego" with the backdrop, the game window holding the board, the exit button, the score
/// box, the tutor and the dialogs, last so that they lie above everything.
/// </summary>
public static class EscenaJuego
{
    public const string NombreVentana = "VentanaJuego";
    public const string NombreSalir = "BotonSalir";
    public const string NombrePuntaje = "CuadroPuntaje";
    public const string NombreTutora = "TutoraJuegos";

    /// <summary>The dialogs of a practice game; a final map adds <see cref="DialogosJuego.ModalGanoTodo"/>.</summary>
    public static readonly TipoDialogo[] DialogosPractica =
    [
        DialogosJuego.ModalGana, DialogosJuego.ModalPierde, DialogosJuego.ModalSalir,
        DialogosJuego.ModalCargarEnergia, DialogosJuego.ModalMandarACargar,
    ];

    /// <summary>The page of a final map's closing film, kept out of the history so that going back three lands on the mission map.</summary>
    public static Node PaginaVideoFinal(Theme theme) => new(NombresEscena.PageVideoFinal)
    {
        Anchor = Anchor.Fill,
        Size = System.Numerics.Vector2.Zero,
        Components = { new Page { SeGuardaEnHistorial = false }, Transicion.Fundido.Pagina() },
        Children = { theme.Backdrop(Misiones.Ninguno, Place.Menu), VideoLetraVista.Crear(theme, new(960, 540)) },
    };

    /// <summary>Places a piece at a point of its parent, inside a nested declaration.</summary>
    public static Node En(Node nodo, System.Numerics.Vector2 punto)
    {
        nodo.Position = punto;
        return nodo;
    }

    public static Theme Tema(SceneContext contexto) => Theme.For(GestorJuego.Instance(contexto.Game).NuvaroV2);

    /// <summary>The game's content tables, loaded once per running game.</summary>
    public static RepositorioUA Repositorio(SceneContext contexto) => contexto.Game.Services.GetOrAdd(() => new RepositorioUA());

    /// <param name="tablero">What the game window holds.</param>
    /// <param name="sobrePagina">Pieces of the page outside the window (play buttons, map labels).</param>
    /// <param name="otrasPaginas">Further pages of the scene, such as "PageVideoFinal".</param>
    public static Node Crear(
        SceneContext contexto,
        JuegoEscena controlador,
        Misiones mision,
        Place lugar,
        IEnumerable<Node> tablero,
        IEnumerable<TipoDialogo> dialogos,
        IEnumerable<Node>? sobrePagina = null,
        IEnumerable<Node>? otrasPaginas = null,
        bool conTutora = true)
    {
        var theme = Tema(contexto);
        var ventana = new Node(NombreVentana) { Anchor = Anchor.Fill, Size = System.Numerics.Vector2.Zero, Components = { new Ventana(), Transicion.Emergente.Ventana() } };
        ventana.Children.AddRange(tablero);
        var pagina = new Node(NombresEscena.PageJuego)
        {
            Anchor = Anchor.Fill,
            Size = System.Numerics.Vector2.Zero,
            Components = { new Page { EsPaginaPorDefecto = true }, Transicion.Fundido.Pagina() },
            Children = { theme.Backdrop(mision, lugar), ventana },
        };
        pagina.Children.AddRange(sobrePagina ?? []);
        pagina.Add(theme.ExitButton());
        pagina.Add(CuadroPuntajeVista.Crear(theme));
        if (conTutora)
            pagina.Add(TutoraVista.Crear(theme));
        foreach (var tipo in dialogos)
            pagina.Add(DialogoVista.Crear(theme, tipo));

        var raiz = new Node(contexto.Name) { Anchor = Anchor.Fill, Size = System.Numerics.Vector2.Zero, Components = { controlador }, Children = { pagina } };
        raiz.Children.AddRange(otrasPaginas ?? []);
        return raiz;
    }
}
