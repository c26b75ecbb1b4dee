using Nuvaro.Accounts.Cliente;
using Nuvaro.Accounts.Paginas.Componentes;
using Nuvaro.Accounts.Textos;
using Nuvaro.App.Gestor;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Navigation;

namespace Nuvaro.Accounts.Paginas;

/// <summary>
/// What every page of the sign-in scene shares: the managers, the page's show and hide (handlers
/// attached with <see cref="Conectar{T}"/> on each show are detached on hide), the texts and the
/// account calls, whose escaping errors are logged and turned into the page's failure path.
/// </summary>
public abstract class PaginaCuentas : Component
{
    readonly List<Action> desconectar = [];
    bool iniciada;
    bool mostrada;

    protected GestorJuego gestorJuego { get; private set; } = null!;

    protected ScenePageController scenePageController { get; private set; } = null!;

    /// <summary>The cloud client, which owns the session; the scene cannot work without it.</summary>
    protected GestorFirebase gestorFirebase =>
        gestorJuego.GestorFirebase as GestorFirebase ?? throw new InvalidOperationException("The sign-in scene has no cloud client.");

    protected bool TieneGestores { get; private set; }

    /// <summary>The page has been shown before.</summary>
    protected bool EstaIniciada => iniciada;

    protected override void OnCreate()
    {
        var pagina = Node.Require<Page>();
        pagina.EventoIniciarCarga.Add(_ => Mostrada());
        pagina.EventoPaginaCargada.Add(_ =>
        {
            if (LimpiaHistorial)
                ScenePageController.Instance(Game).ClearHistorialPaginas();
        });
    }

    /// <summary>
    /// A start page empties the history once it is up, so Back never leads behind it. Not sooner:
    /// a step back that shows this page is still taking its entries off the history meanwhile.
    /// </summary>
    protected virtual bool LimpiaHistorial => false;

    protected override void OnDisable()
    {
        if (!mostrada)
            return;
        mostrada = false;
        foreach (var quitar in desconectar)
            quitar();
        desconectar.Clear();
        AlOcultar();
    }

    /// <summary>Each time the page starts to show.</summary>
    protected abstract void AlMostrar();

    /// <summary>Once, right after the page's first show.</summary>
    protected virtual void AlIniciar()
    {
    }

    protected virtual void AlOcultar()
    {
    }

    protected void TomarGestores()
    {
        if (TieneGestores)
            return;
        TieneGestores = true;
        gestorJuego = GestorJuego.Instance(Game);
        scenePageController = ScenePageController.Instance(Game);
    }

    /// <summary>Adds <paramref name="manejador"/> to <paramref name="senal"/> until the page is hidden.</summary>
    protected void Conectar<T>(Signal<T> senal, Action<T> manejador)
    {
        senal.Add(manejador);
        desconectar.Add(() => senal.Remove(manejador));
    }

    protected string Texto(string clave) => TextosCuentas.Texto(Game, clave);

    protected void MostrarBotonAtras(bool mostrar) => AuthControlador.MostrarBotonAtras(this, mostrar);

    /// <summary>
    /// Runs an account call from a handler. Should it throw, the error is logged and
    /// <paramref name="alFallar"/> puts the page back in a usable state with its failure message.
    /// </summary>
    protected async void Ejecutar(Func<Task> tarea, Action alFallar)
    {
        try
        {
            await tarea();
        }
        catch (Exception error)
        {
            Game.Log.Error("[" + GetType().Name + "] " + error.Message);
            if (Node is { IsDestroyed: false })
                alFallar();
        }
    }

    void Mostrada()
    {
        mostrada = true;
        AlMostrar();
        if (iniciada)
            return;
        iniciada = true;
        AlIniciar();
    }
}
