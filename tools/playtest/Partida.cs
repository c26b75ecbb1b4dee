using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Content.Medios;
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Running;
using Nuvaro.Framework.Navigation;
using Nuvaro.Missions;
using Nuvaro.Tutor;

namespace Nuvaro.Playtest;

/// <summary>
/// A game with no window on virtual time: the game scenes that are built, stand-ins for the
/// menus, the embedded media and a new learner. It starts on the main menu.
/// </summary>
public sealed class Partida : IDisposable
{
    /// <param name="nube">A cloud client to save to and to read the student from; none: the learner is not saved.</param>
    /// <param name="crearNube">Or one made for this game, as the real cloud client is.</param>
    /// <param name="inicio">The first scene; by default the generation's main menu.</param>
    public Partida(bool nuvaroV2, int semilla = 1, SceneCatalog? escenas = null, IGestorFirebaseApp? nube = null, Func<Game, IGestorFirebaseApp>? crearNube = null, string? inicio = null)
    {
        Escenas = EscenasSuplentes.Completar(escenas ?? EscenasDelJuego());
        Juego = new HeadlessGame(Escenas, semilla, MediosDelJuego.Embebidos.Fuentes);
        MediosDelJuego.Embebidos.Instalar(Game, audioDevice: false);
        nube ??= crearNube?.Invoke(Game);
        Game.Services.Set(new AjustesGestorJuego(UsarFirebase: nube is not null));
        if (nube is not null)
            Game.Services.Set(nube);
        Gestor.NuvaroV2 = nuvaroV2;
        Game.LoadScene(inicio ?? NombresEscena.ConGeneracion(NombresEscena.MenuZK, nuvaroV2));
        Juego.Step(4);
    }

    /// <summary>Every game scene this build registers.</summary>
    public static SceneCatalog EscenasDelJuego() => Desktop.EscenasDelJuego.Catalogo();

    public SceneCatalog Escenas { get; }

    public HeadlessGame Juego { get; }

    public Game Game => Juego.Game;

    public GestorJuego Gestor => GestorJuego.Instance(Game);

    public Alumno Alumno => Gestor.AgenteTutor.Alumno;

    public ScenePageController Navegador => ScenePageController.Instance(Game);

    public bool NuvaroV2 => Gestor.NuvaroV2;

    /// <summary>"scene:page" shown now.</summary>
    public string Actual => Navegador.EscenaPaginaActual is { } d ? d.Escena + ":" + d.Pagina : "";

    public string? Escena => Game.CurrentScene;

    /// <summary>Opens a mission's menu from the mission map, as the child does.</summary>
    public void AbrirMenuMision(Misiones mision)
    {
        Navegador.IrEscenaPagina(null, NombresEscena.PageMenuSelecMision);
        Juego.Step(30);
        Navegador.IrEscenaPagina(NombresEscena.ConGeneracion(NombresEscena.MenuMision(mision), NuvaroV2), null);
        Juego.Step(30);
    }

    /// <summary>Presses a position of the map (a stage, a game), and lets the page or scene come up.</summary>
    public void Pulsar(Misiones mision, Etapas etapa, Juegos juego)
    {
        Gestor.IrPaginaMenuOJuego(mision, etapa, juego);
        Juego.Step(30);
    }

    public void Dispose() => Juego.Dispose();
}
