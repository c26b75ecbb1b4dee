using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;

namespace Nuvaro.App.Botones;

/// <summary>
/// The busy look of a submit button while an account call is answered: a loop in place of the
/// label, and an overlay that blocks the page (with a turning ring when <see cref="MostrarLoop"/>).
/// The pages set <see cref="EnEsperaBotonIngresar"/> before the call and clear it after; the button
/// is not busy whenever it is enabled again.
/// </summary>
public sealed class BotonLoopCargando : Component
{
    bool enEspera;
    ProgressRing? loopCargando;

    /// <summary>The loop icon inside the button.</summary>
    public required Node PBLoopBoton { get; init; }

    /// <summary>The label hidden while busy; may be absent.</summary>
    public Node? TextoBotonOcultar { get; init; }

    public Button? Boton { get; init; }

    /// <summary>An overlay that blocks the page while busy; may be absent.</summary>
    public Node? PanelBloqueoCargando { get; init; }

    /// <summary>Shows a turning ring on the overlay.</summary>
    public bool MostrarLoop { get; set; }

    public bool EnEsperaBotonIngresar
    {
        get => enEspera;
        set
        {
            enEspera = value;
            PBLoopBoton.Active = value;
            TextoBotonOcultar?.Active = !value;
            // A second tap while the first call is answered must not send it twice.
            Boton?.Node.Interactable = !value;
            if (PanelBloqueoCargando is null)
                return;
            PanelBloqueoCargando.Active = value;
            if (value && loopCargando is not null)
                loopCargando.Node.Active = MostrarLoop;
        }
    }

    protected override void OnCreate() =>
        loopCargando = PanelBloqueoCargando?.Descendants().Select(n => n.Get<ProgressRing>()).FirstOrDefault(r => r is not null);

    protected override void OnEnable() => EnEsperaBotonIngresar = false;
}
