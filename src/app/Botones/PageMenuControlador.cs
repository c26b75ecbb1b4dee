using Nuvaro.App.Gestor;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Effects;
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
            var dondeEsta = caja.Node.WorldPosition();
            caja.Node.SetParent(contenedor);
            caja.Node.SetWorldPosition(dondeEsta);
        }

        Llenar();
        DespuesStart = true;
    }

    void Llenar()
    {
        if (VCuadroPuntajeSoloEnergia is not { } caja || GestorJuego.Instance(Game).AgenteTutor.Alumno is not { } alumno)
            return;
        caja.AnimarPocaEnergia = AnimarPocaEnergiaCuadroPuntaje;
        caja.EstablecerDatosIniciales(alumno.Monedas, alumno.Energia, alumno.AvatarID ?? "-1");
    }
}
