using Nuvaro.App.Gestor;

namespace Nuvaro.App.Inicio;

public sealed partial class LogoControlador
{
    const int EsperasMaximas = 21;

    /// <summary>A deep link reached the game: a token in it starts a sign-in with it.</summary>
    public void InstanceLinkActivated(string uri) => _ = IniciarConToken(uri);

    async Task IniciarConToken(string uri)
    {
        if (EnlaceToken.Leer(uri) is not { } nuevo)
            return;
        token = nuevo;
        // Delays run on the game manager, which outlives this screen once the menu loads.
        var anfitrion = gestorJuego;
        try
        {
            await anfitrion.Esperar(0.8).ConfigureAwait(true);
            if (string.IsNullOrEmpty(nuevo) || gestorFirebase is not { } nube)
                return;
            if (autenticandoUsuarioTokenAsync)
            {
                anfitrion.Game.Log.Message("InstanceLinkActivated Ya se esta autenticando por DeepLink");
                return;
            }

            autenticandoUsuarioTokenAsync = true;
            try
            {
                // Its own token: a link that comes meanwhile is ignored, not swapped in.
                await AutenticarConToken(nube, nuevo).ConfigureAwait(true);
            }
            finally
            {
                autenticandoUsuarioTokenAsync = false;
            }
        }
        catch (Exception error) when (error is TaskCanceledException or OperationCanceledException)
        {
            anfitrion.Game.Log.Warning("InstanceLinkActivated interrumpido: " + error.Message);
        }
    }

    async Task AutenticarConToken(IGestorFirebaseApp nube, string conToken)
    {
        var log = gestorJuego.Game.Log;
        scenePageController.IrEscenaPagina(NombresEscena.Logo, NombresEscena.PageLogo);
        await gestorJuego.Esperar(1).ConfigureAwait(true);
        log.Message("InstanceLinkActivated UsuarioAuthActual 1: " + nube.EstadoUsuarioAuth);
        for (var espera = 0; EnCurso(nube.EstadoUsuarioAuth); espera++)
        {
            if (espera == EsperasMaximas)
            {
                log.Message("InstanceLinkActivated saliendo del bucle: " + nube.EstadoUsuarioAuth);
                break;
            }

            await gestorJuego.Esperar(0.2).ConfigureAwait(true);
            log.Message("InstanceLinkActivated no autenticado Espera: " + nube.EstadoUsuarioAuth);
        }

        if (nube.EstadoUsuarioAuth is UsuarioAuthStates.AutenticadoAlumnoEstudiante or UsuarioAuthStates.AutenticadoAlumnoPadre)
        {
            log.Message("InstanceLinkActivated YA autenticado: " + nube.EstadoUsuarioAuth);
            nube.CerrarSesion();
            await gestorJuego.Esperar(1.5).ConfigureAwait(true);
        }
        else if (EnCurso(nube.EstadoUsuarioAuth))
        {
            // The kept session still loads (a slow server as the program starts): it is let go as a
            // loaded one is, or its load, when it comes back, would put its student into the session
            // the link opens.
            log.Warning("InstanceLinkActivated la sesion anterior sigue cargando: se cierra antes de entrar con el enlace");
            nube.CerrarSesion();
            await gestorJuego.Esperar(1.5).ConfigureAwait(true);
        }

        await nube.AutenticarUsuarioTokenAsync(conToken).ConfigureAwait(true);
        if (nube.EstadoUsuarioAuth == UsuarioAuthStates.AutenticadoAlumnoEstudiante)
        {
            var actual = scenePageController.EscenaPaginaActual;
            if (scenePageController.CurrentSceneName == EscenaMenu && actual?.Pagina == NombresEscena.PageMainMenu)
            {
                scenePageController.IrEscenaPagina(NombresEscena.Logo, NombresEscena.PageLogo);
                await gestorJuego.Esperar(3).ConfigureAwait(true);
            }

            scenePageController.IrEscenaPagina(EscenaMenu, NombresEscena.PageMainMenu);
        }
        else if (nube.EstadoUsuarioAuth == UsuarioAuthStates.AutenticadoAlumnoPadre)
        {
            Enrutar(cargarAutenticacion: false);
        }
    }

    static bool EnCurso(UsuarioAuthStates estado) =>
        estado is UsuarioAuthStates.CreandoNuevoUsuario or UsuarioAuthStates.Autenticando or UsuarioAuthStates.SoloAutenticado;
}
