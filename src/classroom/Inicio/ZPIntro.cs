using Nuvaro.Classroom.Shell;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Navigation;

namespace Nuvaro.Classroom.Inicio;

/// <summary>
/// The menu scene's intro: once its start page is up and the token check has answered (10 s at
/// most), it shows the chosen variant's menu with access, or the no-access page, which quits
/// after 12 s. Its portal and school-login buttons open their page and quit 3 s later.
/// </summary>
public sealed class ZPIntro : Component
{
    public const float EsperaConsultaMaxima = 10;

    GestorZP gestor = null!;
    ScenePageController scenePageController = null!;
    Routine? esperaCorutina;

    public Node BotonIrClaseNuvaro { get; init; } = null!;

    public Node BotonIrClever { get; init; } = null!;

    public Page PageInicio { get; init; } = null!;

    public float segEsperaSalirLargo { get; init; } = 12;

    public float segEsperaSalirCorto { get; init; } = 3;

    public bool IniciadoPantallaBloqueo { get; private set; }

    public string urlClaseNuvaro { get; private set; } = "";

    public string urlClever { get; private set; } = "";

    protected override void OnStart()
    {
        gestor = GestorZP.Instance(Game);
        scenePageController = ScenePageController.Instance(Game);
        var ajustes = Game.Services.Find<AjustesAula>() ?? new AjustesAula();
        urlClaseNuvaro = ajustes.Portal("/login");
        urlClever = ajustes.UrlLoginColegios;
        Enlazar(BotonIrClaseNuvaro, () => urlClaseNuvaro);
        Enlazar(BotonIrClever, () => urlClever);
        StartRoutine(RutearAcceso(), "acceso");
    }

    void Enlazar(Node boton, Func<string> url)
    {
        boton.Interactable = url().Length > 0;
        // Without an address set the button does nothing, and shows it.
        if (!boton.Interactable)
            boton.Alpha = 0.45f;
        boton.Require<Button>().Clicked.Add(_ =>
        {
            Game.Platform.OpenUrl(url());
            esperaCorutina?.Stop();
            esperaCorutina = StartRoutine(Salir(segEsperaSalirCorto), "salir");
        });
    }

    IEnumerable<Wait> RutearAcceso()
    {
        yield return Wait.Until(() => PageInicio.IsOn);
        var limite = Game.Clock.Time + EsperaConsultaMaxima;
        yield return Wait.Until(() => !gestor.ConsultaEnCurso || Game.Clock.Time >= limite);
        if (gestor.AccesoPermitido)
        {
            scenePageController.IrEscenaPagina(null, gestor.VarianteElegida == TipoZP.ZM ? NombresAula.PageMenuV2 : NombresAula.PageMenu);
            IniciadoPantallaBloqueo = false;
            yield break;
        }
        scenePageController.IrEscenaPagina(null, NombresAula.PageNoAccess);
        IniciadoPantallaBloqueo = true;
        esperaCorutina = StartRoutine(Salir(segEsperaSalirLargo), "salir");
    }

    IEnumerable<Wait> Salir(float segundos)
    {
        yield return Wait.Seconds(segundos);
        Game.Log.Message("Saliendo");
        Game.Quit();
    }
}
