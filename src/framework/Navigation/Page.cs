using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Windows;

namespace Nuvaro.Framework.Navigation;

/// <summary>
/// One screen of a scene, named by its node. It registers with the scene's navigator when
/// created and is shown and hidden only through it; its animator follows the bool parameter
/// "on" between the states "On" and "Off". <see cref="IsOn"/> is false for a whole show and true
/// for a whole hide: it means "fully shown".
/// </summary>
public sealed class Page : VistaAnimada
{
    /// <summary>Shown when the scene is entered with no target page.</summary>
    public bool EsPaginaPorDefecto { get; set; }

    /// <summary>Whether leaving this page by a forward move puts it on the history.</summary>
    public bool SeGuardaEnHistorial { get; set; } = true;

    public string NombrePagina => Node.Name;

    public bool IsOn { get; set; }

    /// <summary>The navigator this page registered with.</summary>
    public ScenePageController scenePageController { get; private set; } = null!;

    /// <summary>Raised when a hidden page starts to show.</summary>
    public Signal<Page> EventoIniciarCarga { get; } = new();

    /// <summary>Raised when the page is fully shown.</summary>
    public Signal<Page> EventoPaginaCargada { get; } = new();

    protected override string Prefijo => "[Page]: ";

    // After every widget and controller has settled, pages hide and the target one shows.
    public override StartStage StartStage => StartStage.Page;

    protected override void OnCreate()
    {
        base.OnCreate();
        scenePageController = ScenePageController.Instance(Game);
        scenePageController.RegistrarPagina(this, EsPaginaPorDefecto);
    }

    protected override void OnStart()
    {
        Reposar(false);
        Node.Active = false;
        IsOn = false;
        scenePageController.CargarEstaPagina(this);
    }

    protected override void OnDestroy() => scenePageController?.OlvidarPagina(this);

    /// <summary>
    /// Shows or hides the page. A page still hiding can be shown again and one still showing can
    /// be hidden: it turns round from where it is, so a quick return to the page just left
    /// completes and frees the navigator, and a page left while it came up does not stay on screen.
    /// </summary>
    public void Mostrar(bool on)
    {
        if (on)
        {
            if (IsOn && targetState != FLAG_OFF)
                return;
            if (!Node.Active)
            {
                Node.Active = true;
                EventoIniciarCarga.Raise(this);
            }
        }
        else if (!IsOn && targetState != FLAG_ON)
        {
            return;
        }

        // A page on its way out still lies over the one coming in: taps go through it to that one.
        Node.PassesPointer = !on;
        if (Animador is not { } animador || !Node.ActiveInHierarchy)
        {
            Terminar(on);
            return;
        }

        animador.SetBool("on", on);
        Animar(animador, on, () => Terminar(on));
    }

    void Terminar(bool on)
    {
        IsOn = on;
        if (on)
            EventoPaginaCargada.Raise(this);
        else
            Node.Active = false;
    }
}
