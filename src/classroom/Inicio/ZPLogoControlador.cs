using Nuvaro.Classroom.Shell;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Navigation;

namespace Nuvaro.Classroom.Inicio;

/// <summary>
/// The classroom edition's first screen: takes the teacher's token from the launching link,
/// starts its check, and half a second later routes to the menu of the build's variant, or
/// shows the choice between the two. The menu comes after a loading bar that waits for the
/// check's answer, 1.5 s at the most; the menu's intro decides on access.
/// </summary>
public sealed class ZPLogoControlador : Component
{
    public const float SegundosRuteo = 0.5f;

    /// <summary>Seconds after which the menu comes without the check's answer.</summary>
    public const float tiempoEspera = 1.5f;

    GestorZP gestorZP = null!;
    ScenePageController scenePageController = null!;

    /// <summary>The loading bar, hidden at start.</summary>
    public Slider? CargandoSlider { get; init; }

    // The build's variant, copied when routing.
    TipoZP tipoZP;

    protected override void OnCreate() => gestorZP = GestorZP.Instance(Game);

    protected override void OnEnable()
    {
        // The outcome first: a queued link starts its check at once, and a check can fail at once.
        ZPAuthentication.Instance(Game).FinConsultaFirebase += FinConsultaFirebase;
        Game.DeepLinks.Subscribe(AlRecibirEnlace);
    }

    protected override void OnDisable()
    {
        Game.DeepLinks.Unsubscribe(AlRecibirEnlace);
        ZPAuthentication.Instance(Game).FinConsultaFirebase -= FinConsultaFirebase;
    }

    protected override void OnStart()
    {
        scenePageController = ScenePageController.Instance(Game);
        if (CargandoSlider is not null)
            CargandoSlider.Node.Active = false;
        StartRoutine(Rutear(), "ruteo");
    }

    /// <summary>The choice page's first-generation button.</summary>
    public void IrZPMenuZR() => IrMenu(TipoZP.ZR);

    /// <summary>The choice page's second-generation button.</summary>
    public void IrZPMenuZM() => IrMenu(TipoZP.ZM);

    IEnumerable<Wait> Rutear()
    {
        yield return Wait.Seconds(SegundosRuteo);
        tipoZP = gestorZP.TipoZP;
        switch (tipoZP)
        {
            case TipoZP.ZR or TipoZP.ZM:
                IrMenu(tipoZP);
                break;
            case TipoZP.Ambos:
                scenePageController.IrEscenaPagina(null, NombresAula.PageSeleccion);
                scenePageController.PagesDictionary.Clear();
                break;
        }
    }

    // Both variants enter through the intro, which shows their menu only with access.
    void IrMenu(TipoZP variante)
    {
        gestorZP.VarianteElegida = variante;
        scenePageController.PagesDictionary.Clear();
        StopRoutine("carga");
        StartRoutine(CargarMenu(), "carga");
    }

    // The menu is built in the frame it is entered, so what the bar shows is the hold: it fills
    // over the longest wait and is full once the check has answered. Without a check, as for a
    // link with no token, there is nothing to wait for.
    IEnumerable<Wait> CargarMenu()
    {
        var inicio = Game.Clock.Time;
        if (CargandoSlider is not null)
            CargandoSlider.Node.Active = true;
        while (gestorZP.ConsultaEnCurso && !gestorZP.TerminoConsulta && Game.Clock.Time - inicio <= tiempoEspera)
        {
            var progreso = (float)Math.Min(0.9, 0.9 * (Game.Clock.Time - inicio) / tiempoEspera);
            CargandoSlider?.Value = Math.Clamp(progreso + 0.1f, 0, 1);
            yield return Wait.Frame;
        }
        CargandoSlider?.Value = 1;
        scenePageController.IrEscenaPagina(NombresAula.Menu, null);
    }

    void AlRecibirEnlace(string uri)
    {
        if (!ConsultaEnlace.Valores(uri).TryGetValue("token", out var token) || token.Length == 0)
        {
            Game.Log.Warning("El enlace no trae acceso del docente.");
            return;
        }
        gestorZP.TokenAutenticacion = token;
        ZPAuthentication.Instance(Game).MetodoGetTokenZP(token);
    }

    void FinConsultaFirebase(bool acceso, string mensaje)
    {
        if (!acceso && mensaje.Length > 0)
            Game.Log.Warning(mensaje);
    }
}
