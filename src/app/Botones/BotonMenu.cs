using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Input;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Navigation;

namespace Nuvaro.App.Botones;

/// <summary>
/// The menus' navigation button: a tap plays the selection sound, bounces the button once
/// ("AnimarBoton" of its animator) and then goes to a page of this scene, to another scene, or
/// back one entry of the history. A second tap during the bounce starts it again, so the button
/// navigates once, after the last tap.
/// </summary>
public sealed class BotonMenu : Component, IClickHandler
{
    const string RutinaAnimar = "animar";
    bool habilitado;

    public ScenePageController? scenePageController { get; private set; }

    /// <summary>The target is a page of the current scene (<see cref="IrPagina"/>).</summary>
    public bool MismaEscena { get; set; } = true;

    public string IrEscenaNueva { get; set; } = "";

    public string IrPagina { get; set; } = "";

    /// <summary>Goes back one history entry instead of forward.</summary>
    public bool VolverAEscenaYPaginaAnterior { get; set; }

    public bool UsaAnimacion { get; set; } = true;

    public bool SonidoActivado { get; set; } = true;

    /// <summary>While true, taps are ignored, and a bounce under way plays out and goes nowhere.</summary>
    public bool IsDeshabilitado { get; set; }

    Animator? m_Animator;

    protected override void OnEnable()
    {
        if (habilitado)
            return;
        habilitado = true;
        scenePageController = ScenePageController.Instance(Game);
        if (UsaAnimacion)
            m_Animator = SonidoSeleccion.AnimadorDe(this, Node);
        UsaAnimacion = m_Animator is not null;
    }

    public void OnClick(PointerEvent e)
    {
        if (IsDeshabilitado)
            return;
        if (SonidoActivado)
            SonidoSeleccion.Reproducir(Game);
        if (!UsaAnimacion || m_Animator is null)
        {
            Navegar();
            return;
        }

        StopRoutine(RutinaAnimar);
        StartRoutine(AnimarYNavegar(m_Animator), RutinaAnimar);
    }

    IEnumerable<Wait> AnimarYNavegar(Animator animator)
    {
        yield return SonidoSeleccion.Animar(animator);
        Navegar();
    }

    void Navegar()
    {
        if (IsDeshabilitado)
            return;
        var navegador = scenePageController ?? ScenePageController.Instance(Game);
        if (VolverAEscenaYPaginaAnterior)
        {
            navegador.IrAtrasEscenaPaginaAnterior(1);
        }
        else if (MismaEscena)
        {
            if (string.IsNullOrEmpty(IrPagina))
                Game.Log.Warning("No hay pagina donde ir: " + Node.Name);
            else
                navegador.IrEscenaPagina(null, IrPagina);
        }
        else if (string.IsNullOrEmpty(IrEscenaNueva))
        {
            Game.Log.Warning("No hay escena donde ir: " + Node.Name);
        }
        else
        {
            navegador.IrEscenaPagina(IrEscenaNueva, string.IsNullOrEmpty(IrPagina) ? null : IrPagina);
        }
    }
}
