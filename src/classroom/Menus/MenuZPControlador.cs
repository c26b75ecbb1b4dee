using System.Globalization;
using Nuvaro.Classroom.Shell;
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Navigation;
using Nuvaro.Widgets.Layout;

namespace Nuvaro.Classroom.Menus;

/// <summary>
/// The side menu of the first scene set ("ZPM" + n, and "ZP2M" + n): a panel that slides in
/// from the left behind the hamburger, listing the missions, two portal pages for the teacher,
/// an information window, an options panel and quitting. Clicks while the panel slides are
/// ignored, so a quick second click cannot leave it half open or flip it twice.
/// </summary>
public class MenuZPControlador : Component
{
    public const float SegundosDeslizar = 0.4f, AlfaFondo = 0.4f;

    /// <summary>How far past the left edge a closed panel stands, so that its shadow is off the screen too.</summary>
    public const float MargenCerrado = 30;

    bool deslizando;

    public Node MenuIzq { get; init; } = null!;

    public Node FondoNegro { get; init; } = null!;

    public Node BotonMenuPrincipal { get; init; } = null!;

    public Node? MovileWindowsInfo { get; init; }

    public Node? MovileWindowsInfoBCerrar { get; init; }

    public LayoutDinamico? PanelOpciones { get; init; }

    public Node? BotonInfo { get; init; }

    public Node? BotonOpciones { get; init; }

    public Node BSalirAplicacion { get; init; } = null!;

    public bool menuIzqMostrado { get; private set; }

    public bool menuOpcionesMostrado { get; private set; }

    public BotonHamburgerIcono HamburgerBotonIcono { get; private set; } = null!;

    /// <summary>The scene names of this set's missions, before the mission's number.</summary>
    protected virtual string PrefijoEscena => NombresAula.PrefijoZPM;

    protected override void OnStart()
    {
        menuIzqMostrado = false;
        FondoNegro.Require<Button>().Clicked.Add(_ => OnClickFondoNegro());
        Game.Log.Message("Alto del botón de menú: " + BotonMenuPrincipal.Size.Y.ToString(CultureInfo.InvariantCulture));
        BotonMenuPrincipal.Require<Button>().Clicked.Add(_ => AbrirCerrar());
        HamburgerBotonIcono = BotonMenuPrincipal.GetInChildren<BotonHamburgerIcono>() ?? BotonMenuPrincipal.Require<BotonHamburgerIcono>();
        if (PanelOpciones is not null)
        {
            menuOpcionesMostrado = PanelOpciones.Activado;
            BotonOpciones?.Require<Button>().Clicked.Add(_ => CambiarOpciones());
        }
        MovileWindowsInfoBCerrar?.Require<Button>().Clicked.Add(_ => OnClickBotonInfo());
        BotonInfo?.Require<Button>().Clicked.Add(_ => OnClickBotonInfo());
        if (MovileWindowsInfo is not null)
            MovileWindowsInfo.Active = false;
        BSalirAplicacion.Require<Button>().Clicked.Add(_ =>
        {
            Game.Log.Message("Saliendo");
            Game.Quit();
        });
    }

    public void IrEscenaIndice(int indice)
    {
        Game.Log.Message("Indice: " + indice.ToString(CultureInfo.InvariantCulture));
        Ir(NombresAula.Actividad(PrefijoEscena, indice + 1));
    }

    /// <summary>Opens mission <paramref name="indice"/> + 1 of the first set's second scenes ("ZP2M").</summary>
    public void IrEscenaIndiceN2(int indice)
    {
        Game.Log.Message("Indice: " + indice.ToString(CultureInfo.InvariantCulture));
        Ir(NombresAula.Actividad(NombresAula.PrefijoZP2M, indice + 1));
    }

    public void IrEscena(string escena)
    {
        Game.Log.Warning("entro a cargar archivos");
        Game.Log.Warning(escena);
        Ir(escena);
        Game.Log.Warning("prueba despues");
    }

    public void AbrirURLClassroom() => Abrir("/schoolTeacher/students");

    public void AbrirURLReports() => Abrir("/schoolTeacher/statistics");

    public void OnClickBotonInfo()
    {
        if (MovileWindowsInfo is not null)
            MovileWindowsInfo.Active = !MovileWindowsInfo.Active;
    }

    /// <summary>Closes the open panel, exactly as the hamburger does.</summary>
    public void OnClickFondoNegro() => AbrirCerrar();

    protected void Ir(string escena) => ScenePageController.Instance(Game).IrEscenaPagina(escena, null);

    void Abrir(string ruta)
    {
        var url = (Game.Services.Find<AjustesAula>() ?? new AjustesAula()).Portal(ruta);
        if (url.Length == 0)
            Game.Log.Warning("No hay dirección del portal para " + ruta);
        else
            Game.Platform.OpenUrl(url);
    }

    void CambiarOpciones()
    {
        menuOpcionesMostrado = !PanelOpciones!.Activado;
        PanelOpciones.Activar(menuOpcionesMostrado);
    }

    void AbrirCerrar()
    {
        if (deslizando)
            return;
        StartRoutine(Deslizar(), "deslizar");
    }

    IEnumerable<Wait> Deslizar()
    {
        deslizando = true;
        var cerrando = menuIzqMostrado;
        HamburgerBotonIcono.Presionar(cerrando);
        MenuIzq.MoveXTo(cerrando ? -MenuIzq.Size.X / 2 - MargenCerrado : MenuIzq.Size.X / 2, SegundosDeslizar);
        if (!cerrando)
            FondoNegro.Active = true;
        FondoNegro.FadeTo(cerrando ? 0 : AlfaFondo, SegundosDeslizar);
        yield return Wait.Seconds(SegundosDeslizar);
        if (cerrando)
            FondoNegro.Active = false;
        menuIzqMostrado = !menuIzqMostrado;
        deslizando = false;
    }
}
