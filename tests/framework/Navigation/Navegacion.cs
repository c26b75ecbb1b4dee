using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Navigation;
using Nuvaro.Framework.Windows;

namespace Nuvaro.Framework.Tests.Navigation;

/// <summary>
/// A headless game of three scenes: "Menu" (PageA by default, PageB, PageC, PageLenta, which
/// takes a whole second to hide, PageQuieta, which does not animate, and PageInicio, a start page
/// that empties the history as it shows), "Juego" (PageJuego by
/// default, PageFin) and "Rota", which cannot be built; "Menu" cannot be built either while
/// <see cref="MenuRoto"/> is set.
/// </summary>
internal sealed class Navegacion : IDisposable
{
    public Navegacion(int semilla = 1) => Juego = HeadlessGame.Start(Escenas(() => MenuRoto), "Menu", semilla);

    public HeadlessGame Juego { get; }

    /// <summary>Makes the next loads of "Menu" fail.</summary>
    public bool MenuRoto { get; set; }

    public ScenePageController Controlador => ScenePageController.Instance(Juego.Game);

    public Page Pagina(string nombre) => Controlador.PagesDictionary[nombre];

    /// <summary>The pages on screen, fully shown or not.</summary>
    public string[] Visibles => [.. Controlador.PagesDictionary.Values.Where(p => p.Node.Active).Select(p => p.NombrePagina).Order()];

    /// <summary>The history, newest first, as "scene:page".</summary>
    public string[] Historial => [.. Controlador.HistorialPaginas.Select(d => d.Escena + ":" + d.Pagina)];

    public string Actual => Controlador.EscenaPaginaActual is { } d ? d.Escena + ":" + d.Pagina : "";

    /// <summary>Goes to a page and waits until the move is over.</summary>
    public void Ir(string? escena, string? pagina)
    {
        Controlador.IrEscenaPagina(escena, pagina);
        Asentar();
    }

    /// <summary>Runs until every transition has played out.</summary>
    public void Asentar() => Juego.Run(1.5);

    public void Dispose() => Juego.Dispose();

    static SceneCatalog Escenas(Func<bool> menuRoto) => new SceneCatalog()
        .Add("Menu", _ => menuRoto() ? throw new InvalidOperationException("sin menú") : new Node("Menu")
        {
            Pagina("PageA", porDefecto: true),
            Pagina("PageB"),
            Pagina("PageC"),
            new Node("PageLenta") { new Page(), HideLento() },
            new Node("PageQuieta") { new Page { useAnimation = false } },
            new Node("PageInicio") { new Page { useAnimation = false }, new VaciaHistorialAlMostrar() },
        })
        .Add("Juego", _ => new Node("Juego")
        {
            Pagina("PageJuego", porDefecto: true),
            Pagina("PageFin"),
        })
        .Add("Rota", _ => throw new InvalidOperationException("sin tablero"));

    static Node Pagina(string nombre, bool porDefecto = false) =>
        new(nombre) { new Page { EsPaginaPorDefecto = porDefecto }, Transicion.Acercar.Pagina() };

    static Animator HideLento() => new(
        new AnimatorState("Off", 1f).To("On", p => p.Bool("on")),
        new AnimatorState("On", 0.3f).To("Off", p => !p.Bool("on")));

    /// <summary>What a start page does: going back never leads behind it.</summary>
    sealed class VaciaHistorialAlMostrar : Component
    {
        protected override void OnCreate() => Node.Get<Page>()!.EventoPaginaCargada.Add(_ => ScenePageController.Instance(Game).ClearHistorialPaginas());
    }
}
