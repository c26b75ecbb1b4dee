using Nuvaro.App.Gestor;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Effects;
using Nuvaro.Framework.Navigation;
using Nuvaro.Widgets.Score;

namespace Nuvaro.App.Botones;

/// <summary>
/// A menu page that borrows the score box several pages share: each time the page is enabled it
/// moves the box into its own place (where it is on screen stays put) and fills it with the
/// learner's coins, energy and avatar.
/// </summary>
public sealed class PageMenuControlador : Component
{
    /// <summary>Where this page wants the shared score box; may be absent.</summary>
    public Node? ContenedorVCuadroPuntajeEnergia { get; init; }

    /// <summary>The score box shared by several pages; may be absent.</summary>
    public CuadroPuntajeControlador? VCuadroPuntajeSoloEnergia { get; init; }

    public bool AnimarPocaEnergiaCuadroPuntaje { get; set; } = true;

    /// <summary>The page has been enabled once.</summary>
    public bool DespuesStart { get; private set; }

    protected override void OnEnable()
    {
        if (ContenedorVCuadroPuntajeEnergia is { } contenedor && VCuadroPuntajeSoloEnergia is { } caja && caja.Node.Parent != contenedor)
        {
            // Measured on the pages, not on the screen: the page left and this one are still
            // zooming, each at its own scale, and a screen position would walk the box a little
            // further off its corner with every change of page.
            var dondeEsta = caja.Node.WorldPosition();
            var enPagina = PaginaDe(caja.Node)?.WorldToLocal(dondeEsta) ?? dondeEsta;
            caja.Node.SetParent(contenedor);
            caja.Node.SetWorldPosition(PaginaDe(contenedor)?.LocalToWorld(enPagina) ?? enPagina);
        }

        Llenar();
        DespuesStart = true;
    }

    static Node? PaginaDe(Node nodo)
    {
        for (var arriba = nodo.Parent; arriba is not null; arriba = arriba.Parent)
        {
            if (arriba.Get<Page>() is not null)
                return arriba;
        }
        return null;
    }

    void Llenar()
    {
        if (VCuadroPuntajeSoloEnergia is not { } caja || GestorJuego.Instance(Game).AlumnoEnJuego is not { } alumno)
            return;
        caja.AnimarPocaEnergia = AnimarPocaEnergiaCuadroPuntaje;
        caja.EstablecerDatosIniciales(alumno.Monedas, alumno.Energia, alumno.AvatarID ?? "-1");
    }
}
