using Nuvaro.Accounts.Paginas;
using Nuvaro.Accounts.Paginas.Componentes;
using Nuvaro.App.Botones;
using Nuvaro.App.Gestor;
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Audio;
using Nuvaro.Engine.Controls;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Accounts.Inicio;

/// <summary>
/// What the main menus' tutor button leads to for a school student: the student's own card,
/// which opens the menu of the account's generation, and the sign-out.
/// </summary>
public sealed class PanelInicioEstudianteControlador : PaginaCuentas
{
    public required BotonMenu BotonMenuKidItemEstudiante { get; init; }

    public required KeyedPicture Avatar { get; init; }

    public required Label Nombre { get; init; }

    public required Button BotonCerrarSesion { get; init; }

    bool despuesStart;

    protected override bool LimpiaHistorial => true;

    protected override void AlMostrar()
    {
        if (!TieneGestores)
        {
            TomarGestores();
            // The main menu greets the student again after this page.
            gestorJuego.ReproducioVozBienvenido = false;
        }

        if (despuesStart)
            Inicio();
        BotonMenuKidItemEstudiante.IsDeshabilitado = false;
        Conectar(BotonCerrarSesion.Clicked, _ => OnClickCerrarSesion());
        MostrarBotonAtras(false);
        if (Game.Services.Find<SoundPlayer>() is { } sonidos)
        {
            sonidos.StopMusic();
            sonidos.StopAll();
        }
    }

    protected override void AlIniciar()
    {
        Inicio();
        despuesStart = true;
    }

    public void Inicio()
    {
        var v2 = gestorJuego.NuvaroV2;
        var alumno = gestorFirebase.StudentActual;
        Avatar.Key = Avatares.Clave(v2, alumno?.Alumno?.AvatarID);
        Nombre.Text = alumno?.Name ?? "";
        BotonMenuKidItemEstudiante.Node.Get<Animator>()?.Play(AnimacionesBoton.ResaltarBoton);
        BotonMenuKidItemEstudiante.IrEscenaNueva = NombresEscena.ConGeneracion(NombresEscena.MenuZK, v2);
    }

    public void OnClickCerrarSesion()
    {
        // The card stays up, and takes taps, until the sign-in page comes in: neither it nor a tap
        // on it still bouncing leads to a main menu any more, which would have nobody to show.
        BotonMenuKidItemEstudiante.IsDeshabilitado = true;
        gestorFirebase.CerrarSesion();
        scenePageController.EsperarEIrEscenaPagina(null, NombresEscena.PageLogin, 0.4f);
    }
}
