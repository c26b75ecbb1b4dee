using Nuvaro.App.Botones;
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
    /// <param name="perfil">The player's profile folder, for a game started again on the same one; by default one of its own.</param>
    public Partida(bool nuvaroV2, int semilla = 1, SceneCatalog? escenas = null, IGestorFirebaseApp? nube = null, Func<Game, IGestorFirebaseApp>? crearNube = null, string? inicio = null, string? perfil = null)
    {
        Escenas = EscenasSuplentes.Completar(escenas ?? EscenasDelJuego());
        Juego = new HeadlessGame(Escenas, semilla, MediosDelJuego.Embebidos.Fuentes, perfil);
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

    /// <summary>Frames a mission's introduction may take before its menu comes up.</summary>
    const int EsperaIntro = 1200;

    /// <summary>Opens a mission's menu from the mission map with the pointer, as the child does.</summary>
    public void AbrirMenuMision(Misiones mision)
    {
        var menu = NombresEscena.ConGeneracion(NombresEscena.MenuZK, NuvaroV2);
        Navegador.IrEscenaPagina(Escena == menu ? null : menu, NombresEscena.PageMenuSelecMision);
        Juego.Step(45);
        var escena = NombresEscena.ConGeneracion(NombresEscena.MenuMision(mision), NuvaroV2);
        Pulsar(mision, Etapas.Ninguno, Juegos.Ninguno);
        for (var i = 0; i < EsperaIntro && Escena != escena; i++)
            Juego.Step();
        if (Escena == escena)
            return;
        PosicionesSinBoton++;
        Navegador.IrEscenaPagina(escena, null);
        Juego.Step(30);
    }

    /// <summary>Frames a map button's press animation may take before what it opens comes up.</summary>
    const int EsperaBoton = 180;

    /// <summary>Positions opened through the game manager because the page showed no button that opened them.</summary>
    public int PosicionesSinBoton { get; private set; }

    /// <summary>
    /// Presses a position of the map (a stage, a game) with the pointer on its button, and lets the
    /// page or scene come up; where the page shows no such button, or its tap opens nothing, the
    /// game manager is asked as the button would.
    /// </summary>
    public void Pulsar(Misiones mision, Etapas etapa, Juegos juego)
    {
        if (juego == Juegos.Ninguno && etapa < Etapas.Etapa5 && Actual.EndsWith(":" + NombresEscena.PageMenuEtapa(mision, etapa), StringComparison.Ordinal))
            return;   // the stage's page is up already
        // A stage's button is on its mission's page: from another stage's page the child goes back to it.
        if (juego == Juegos.Ninguno && Escena == NombresEscena.ConGeneracion(NombresEscena.MenuMision(mision), NuvaroV2)
            && !Actual.EndsWith(":" + NombresEscena.PageMenuMision(mision), StringComparison.Ordinal))
        {
            Navegador.IrEscenaPagina(null, NombresEscena.PageMenuMision(mision));
            Juego.Step(45);
        }
        var boton = Juego.World.Descendants().Where(n => n.ActiveInHierarchy).Select(n => n.Get<BotonMenuMisiones>())
            .FirstOrDefault(b => b is not null && b.IsHabilitado && (b.misionObjetivo, b.etapaObjetivo, b.juegoObjetivo) == (mision, etapa, juego));
        if (boton is not null)
        {
            var antes = (Escena, Actual);
            Juego.Tap(boton.Node);
            for (var i = 0; i < EsperaBoton && (Escena, Actual) == antes; i++)
                Juego.Step();
            if ((Escena, Actual) != antes)
            {
                Juego.Step(30);
                return;
            }
        }
        PosicionesSinBoton++;
        Gestor.IrPaginaMenuOJuego(mision, etapa, juego);
        Juego.Step(30);
    }

    /// <summary>
    /// Opens a scene as the program would: a mission's game from the mission's map, with the
    /// learner placed on it and full of energy; any other scene, or a game the map will not open, by name.
    /// </summary>
    public void Abrir(string escena)
    {
        if (PosicionDe(escena) is var (mision, etapa, juego))
        {
            // Entering a stage starts the energy again; it is filled once the stage is entered, before its game opens.
            Alumno.SetJuegoActual((int)mision, (int)etapa, (int)juego);
            AbrirMenuMision(mision);
            Gestor.IrPaginaMenuOJuego(mision, etapa, Juegos.Ninguno);
            Alumno.Energia = Gestor.EnergiaMaximaAlumno;
            Juego.Step(30);
            if (etapa < Etapas.Etapa5)
                Pulsar(mision, etapa, juego);
            if (Escena == escena)
                return;
        }
        Navegador.IrEscenaPagina(escena, null);
        Juego.Step(30);
    }

    /// <summary>The first map position whose game is the scene (of either generation), or null for a scene that is no stage game.</summary>
    public static (Misiones, Etapas, Juegos)? PosicionDe(string escena)
    {
        var nombre = escena.StartsWith(NombresEscena.PrefijoN2, StringComparison.Ordinal) ? escena[NombresEscena.PrefijoN2.Length..] : escena;
        foreach (var mision in Enumerable.Range(1, 7).Select(m => (Misiones)m))
        {
            if (nombre == NombresEscena.JuegoFinal(mision))
                return (mision, Etapas.Etapa5, Juegos.Juego1);
            foreach (var etapa in Enumerable.Range(1, 4).Select(e => (Etapas)e))
            {
                foreach (var juego in Enumerable.Range(0, 6).Select(j => (Juegos)j))
                {
                    if (nombre == NombresEscena.Juego(mision, etapa, juego))
                        return (mision, etapa, juego);
                }
            }
        }
        return null;
    }

    /// <summary>Opens a position from its mission's menu: a stage's page and its game, or the final game.</summary>
    public void AbrirPosicion(Misiones mision, Etapas etapa, Juegos juego)
    {
        Pulsar(mision, etapa, Juegos.Ninguno);
        if (etapa < Etapas.Etapa5)
            Pulsar(mision, etapa, juego);
    }

    public void Dispose() => Juego.Dispose();
}
