using Nuvaro.Engine.Hosting;

namespace Nuvaro.App.Gestor;

public sealed partial class GestorJuego
{
    /// <summary>Seconds away after which coming back reopens the session.</summary>
    public const float tiempoInactividad = 600;

    bool enFoco = true;
    bool pausado;

    /// <summary>When the app last lost focus or was paused; cleared by a return after a long absence.</summary>
    public DateTimeOffset? timeAppPausedStart { get; private set; }

    /// <summary>
    /// The student's document changed. A change made outside this app (a teacher's) takes a child
    /// out of a first-generation mission menu or game, since the map behind it may be stale; the
    /// server's confirmation of this app's own save moves nobody, or every game would end on the
    /// main menu. Second-generation scenes stay put.
    /// </summary>
    /// <param name="cambioExterno">The snapshot holds a change that this app did not write.</param>
    public void CambioMisionStudentPorMaestro(bool cambioExterno)
    {
        Game.Log.Message("** CambioMisionStudentPorMaestro ");
        EventoCambioMisionStudentPorMaestro?.Invoke();
        var actual = scenePageController.EscenaPaginaActual;
        var escena = scenePageController.CurrentSceneName ?? "";
        Game.Log.Message("Actual escena " + escena);
        if (!cambioExterno)
            return;
        if (escena == NombresEscena.MenuZK && actual?.Pagina == NombresEscena.PageMenuSelecMision)
        {
            scenePageController.IrEscenaPagina(NombresEscena.MenuZK, NombresEscena.PageMainMenu);
        }
        else if (NombresEscena.EsMenuOJuegoPrimeraGeneracion(escena))
        {
            SalirDelJuego("Sacado del juego por un cambio de la maestra");
            var pagina = GestorFirebase?.StudentActual is { MisionPredefinida: >= 1 }
                ? NombresEscena.PageMenuSelecMision
                : NombresEscena.PageMainMenu;
            scenePageController.IrEscenaPagina(NombresEscena.MenuZK, pagina);
        }
    }

    /// <summary>The platform paused or resumed the app.</summary>
    public void OnApplicationPause(bool paused)
    {
        Game.Log.Message("Pausado " + Texto(paused));
        Regreso(seFue: paused);
    }

    /// <summary>The app lost or regained focus.</summary>
    public void OnApplicationFocus(bool hasFocus)
    {
        Game.Log.Message("En Foco: " + Texto(hasFocus));
        Regreso(seFue: !hasFocus);
    }

    /// <summary>Reopens the session of a signed-in student or parent and routes as the start-up does.</summary>
    public async Task LoadInitialScene()
    {
        if (GestorFirebase is not { } nube)
            return;
        Game.Log.Message("El tiempo de inactividad excedió el límite. Cargando la escena inicial...");
        var estado = nube.EstadoUsuarioAuth;
        if (estado is not (UsuarioAuthStates.AutenticadoAlumnoEstudiante or UsuarioAuthStates.AutenticadoAlumnoPadre))
        {
            Game.Log.Message("No autenticado... saliendo de Reinicio");
            return;
        }

        // Every way out of here leaves the game in play, if any: what it earned is saved now, while
        // the session it belongs to is still the one signed in (a reopening that fails may sign out).
        SalirDelJuego("Sacado del juego por la vuelta tras la ausencia");
        var resultado = await nube.ReiniciarSesion().ConfigureAwait(true);
        var menu = NombresEscena.ConGeneracion(NombresEscena.MenuZK, nuvaroV2);
        if (resultado != EstadoConsultaFirebase.Exito)
        {
            // The page that tells why follows a scene the child's tap is loading meanwhile: refused
            // by it, she would be left there signed out with nothing said.
            scenePageController.EsperarEIrEscenaPagina(NombresEscena.Auth, NombresEscena.PageMensajeLogin, 0);
        }
        else if (nube.EstadoUsuarioAuth == UsuarioAuthStates.AutenticadoAlumnoEstudiante)
        {
            scenePageController.IrEscenaPagina(menu, NombresEscena.PageMainMenu);
        }
        else if (nube.EstadoUsuarioAuth == UsuarioAuthStates.AutenticadoAlumnoPadre)
        {
            if (AgenteTutor.EstaCreadoAlumno)
            {
                scenePageController.IrEscenaPagina(menu, NombresEscena.PageMainMenu);
            }
            else
            {
                Game.Log.Message("nicio Alumno nulo");
                scenePageController.IrEscenaPagina(NombresEscena.Auth, NombresEscena.PageInicioPadre);
            }
        }
    }

    // The window's state reaches the two platform handlers, each when its own half changes.
    void AlCambiarFoco(FocusInput foco)
    {
        if (foco.Minimised != pausado)
        {
            pausado = foco.Minimised;
            OnApplicationPause(pausado);
        }

        if (foco.Focused != enFoco)
        {
            enFoco = foco.Focused;
            OnApplicationFocus(enFoco);
        }
    }

    // Both handlers fire on a return; the first to act clears the time, so the session reopens once.
    void Regreso(bool seFue)
    {
        var ahora = Game.Clock.Now;
        if (seFue)
        {
            timeAppPausedStart = ahora;
            return;
        }

        if (timeAppPausedStart is not { } desde || (ahora - desde).TotalSeconds <= tiempoInactividad)
            return;
        timeAppPausedStart = null;
        Game.Log.Message("Sejecuta el tiempo inicial");
        _ = Reabrir();
    }

    async Task Reabrir()
    {
        try
        {
            await LoadInitialScene().ConfigureAwait(true);
        }
        catch (Exception error)
        {
            Game.Log.Error("No se pudo reabrir la sesión: " + error.Message);
        }
    }
}
