/*
 * Runs the main page as a timed opening that shares its state with updates of the student's
 * document. AlIniciarPageMenu puts the logo and windows back to their starting state and starts
 * EsperarLogoReproducido; leaving the page stops it. EventoBotonesMultijugadorTest works out which
 * entries are open and stores the result in tieneElementosMPTestModal. The routine reads that to
 * choose between notice and play button, then sets logoReproducido, after which later updates swap
 * the two themselves.
 */
using Nuvaro.App.Gestor;
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Drawing;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Navigation;
using Nuvaro.Framework.Windows;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.App.Menus;

/// <summary>
/// The second generation's main menu ("N2MenuZK"): its logo grows in, then the options and the
/// play button come up in their windows. The mission intro pages play nothing and pass straight
/// on to the mission's menu.
/// </summary>
public sealed class N2MenuController : MenuPrincipalBase
{
    public required Ventana VentanaOpciones { get; init; }

    public required Ventana VentanaBotonPlay { get; init; }

    public required Node CanvasLogo { get; init; }

    /// <summary>
    /// Shown exactly when the multiplayer entry is not; either node may be absent from the scene.
    /// </summary>
    public Node? BDeshabilitadoMP { get; init; }

    public Node? BDeshabilitadoExam { get; init; }

    /// <summary>The tutor button's one icon, which takes the student's or the parent's picture.</summary>
    public required KeyedPicture BotonTutorIcono { get; init; }

    /// <summary>
    /// A key for BotonTutorIcono, not a picture; PrepararBotonTutor's callback picks between this
    /// and the parent's.
    /// </summary>
    public string BotonTutorIconoStudent { get; set; } = "";

    public string BotonTutorIconoParent { get; set; } = "";

    protected override string CarpetaAvatares => "Media/Nuvaro2/Avatares/AV_";

    /// <summary>
    /// EmpezarMusica assigns agenteTutor, so the avatar lines must stay below it.
    /// </summary>
    protected override void IniciarMenu()
    {
        logoReproducido = false;
        PrepararBotonTutor(padre => BotonTutorIcono.Key = padre ? BotonTutorIconoParent : BotonTutorIconoStudent);
        var multijugador = PrepararEntradaMultijugador();
        BDeshabilitadoMP?.Active = !multijugador;
        EmpezarMusica();
        avatarIDActual = agenteTutor.Alumno.AvatarID ?? "-1";
        EstablecerNombre();
        CargarAvatar(avatarIDActual);
        // One background per mission, unlike the first generation's two: mission 3 preloads
        // FondoEtapas1 to FondoEtapas3.
        if (NuvaroV2)
            PrecargarFondos([.. Enumerable.Range(1, 7).Select(n => "Media/Nuvaro2/Fondos/FondoEtapas" + n)], (int)gestorJuego.MisionActual, registrar: false);
        SuscribirPaginas();
        // Without the sound test, letting go of the sound slider plays nothing here.
        ConectarControles(conPruebaDeSonido: false);
        VentanaOpciones.Mostrar(true);
        MostrarVersion();
        if (Estudiante is not null)
            EventoBotonesMultijugadorTest();
    }

    public override void EventoBotonesMultijugadorTest()
    {
        Game.Log.Message("** EventoBotonesMultijugadorTest");
        tieneElementosMPTestModal = false;
        var multijugador = Estudiante is { IdRoom: not null } && activarMultijugador;
        BHabilitadoMP?.Active = multijugador;
        BDeshabilitadoMP?.Active = !multijugador;
        tieneElementosMPTestModal = multijugador;
        if (BHabilitadoExam is { } examen)
        {
            bool prueba;
            // A failure while checking for a test counts as no test, so the entries and windows
            // below are still brought up to date.
            try
            {
                prueba = PruebaPedida();
            }
            catch (Exception error)
            {
                Game.Log.Error("Error: " + error.Message);
                prueba = false;
            }

            examen.Active = prueba;
            BDeshabilitadoExam?.Active = !prueba;
            tieneElementosMPTestModal |= prueba;
        }

        Game.Log.Message("--tieneElementosMPTestModal: " + tieneElementosMPTestModal);
        if (!logoReproducido)
            return;
        if (tieneElementosMPTestModal)
        {
            Game.Log.Message("VentanaBotonPlay.isOn: " + VentanaBotonPlay.isOn);
            // The notice's own state tells which of the two is up, so repeated updates with the
            // same result do not replay the windows.
            if (!AvisoMostrado)
            {
                MostrarAviso();
                VentanaBotonPlay.Mostrar(false);
            }
        }
        else if (AvisoMostrado)
        {
            VentanaMultiplayerTest.Ocultar();
            VentanaBotonPlay.Mostrar(true);
        }
    }

    public override void AlIniciarPageMenu(Page pagina)
    {
        var nombre = pagina.NombrePagina;
        Game.Log.Message(nombre);
        if (nombre != NombresEscena.PageMainMenu)
        {
            // Without this the opening would go on and raise its windows over the next page.
            StopRoutine(nameof(EsperarLogoReproducido));
            VentanaMultiplayerTest.Ocultar();
        }
        else
        {
            // The notice is cut off at once, not merely hidden, so that an earlier showing cannot
            // run into the new opening.
            ApagarAviso();
            // The play button stays up: only the logo and the cards play their opening again.
            VentanaOpciones.isOn = false;
            (CanvasLogo.Alpha, CanvasLogo.Scale) = (0, System.Numerics.Vector2.Zero);
            Game.Log.Message("AvatarId: " + avatarIDActual + " - " + (agenteTutor.Alumno.AvatarID ?? "-1"));
            MostrarAvatarDelAlumno();
            StartRoutine(EsperarLogoReproducido(), nameof(EsperarLogoReproducido));
        }

        // Set as the page starts to load, so the targets are ready before anything calls
        // FinDeReproduccionLibro.
        if (TablasMenu.MisionDeIntro(nombre) is { } mision)
            (RedireccionDespuesVideo, EscenaDespuesVideo) = (NombresEscena.PageMenuMision(mision), NombresEscena.ConGeneracion(NombresEscena.MenuMision(mision), true));
    }

    public override void ReproducirSonidoDePagina(Page pagina)
    {
        var nombre = pagina.NombrePagina;
        if (!EsPaginaMision14(nombre))
            DetenerSonidos();
        if (nombre == NombresEscena.PageMainMenu)
            Bienvenida(1.5f);
        // Intro pages stop here, after earlier sounds were stopped but before any voice.
        if (TablasMenu.MisionDeIntro(nombre) is not null)
            return;
        VozDePagina(pagina);
        if (nombre == NombresEscena.PageMenuSelecMision)
        {
            // Release first: the other way round, the backgrounds preloaded next would be let go
            // again.
            Cargador.AddressablesReleaseTodasFiguras();
            PrecargarFondos([.. Enumerable.Range(1, 7).Select(n => "Media/Nuvaro2/Fondos/FondoEtapas" + n)], (int)agenteTutor.Alumno.MisionActual, registrar: true);
        }
    }

    /// <summary>
    /// The logo starts at 2 seconds, growing for 2 and fading in for 1.5 together, so it is
    /// complete at 4; the options follow at 5. Neither animation is waited for, so changing their
    /// lengths means checking the 3-second wait too.
    /// </summary>
    IEnumerable<Wait> EsperarLogoReproducido()
    {
        yield return Wait.Seconds(2);
        CanvasLogo.ScaleTo(1, 2).SetEase(Ease.OutBack);
        CanvasLogo.FadeTo(1, 1.5f);
        yield return Wait.Seconds(3);
        VentanaOpciones.Mostrar(true);
        if (tieneElementosMPTestModal)
        {
            yield return Wait.Seconds(0.1);
            MostrarAviso();
            // The play window stays up between visits, so it may need closing if an entry has
            // opened since.
            if (VentanaBotonPlay.isOn)
                VentanaBotonPlay.Mostrar(false);
        }
        else
        {
            if (AvisoMostrado)
                VentanaMultiplayerTest.Ocultar();
            VentanaBotonPlay.Mostrar(true);
        }

        // Only a finished opening sets this; if the first is interrupted, updates keep leaving the
        // windows alone until one completes.
        logoReproducido = true;
    }
}
