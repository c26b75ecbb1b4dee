using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Navigation;

namespace Nuvaro.App.Tests.Botones;

/// <summary>
/// A headless game, without the cloud, whose scene "Menu" holds the pages "A" (shown first) and "B"
/// and whatever the test puts on page "A"; the scene "Otra" has one page, "C".
/// </summary>
internal sealed class JuegoBotones : IDisposable
{
    public JuegoBotones(params Node[] enPaginaA)
    {
        var escenas = new SceneCatalog()
            .Add("Menu", _ => new Node("Menu") { Pagina("A", true, enPaginaA), Pagina("B", false) })
            .Add("Otra", _ => new Node("Otra") { Pagina("C", true) });
        Juego = new HeadlessGame(escenas);
        Juego.Game.Services.Set(CatalogoSonidos.Crear(_ => false));
        Juego.Game.Services.Set(new AjustesGestorJuego(UsarFirebase: false));
        Juego.Game.LoadScene("Menu");
        Juego.Step(3);
    }

    public HeadlessGame Juego { get; }

    public GestorJuego Gestor => GestorJuego.Instance(Juego.Game);

    /// <summary>"scene:page" shown now.</summary>
    public string Actual => ScenePageController.Instance(Juego.Game).EscenaPaginaActual is { } d ? d.Escena + ":" + d.Pagina : "";

    public IEnumerable<string> Lineas => Juego.Game.Log.Recent.Select(l => l.Text);

    public void Ir(string pagina)
    {
        ScenePageController.Instance(Juego.Game).IrEscenaPagina(null, pagina);
        Juego.Step(30);
    }

    public void Tocar(Node nodo)
    {
        Juego.Tap(nodo);
        Juego.Run(0.6);
    }

    public void Dispose() => Juego.Dispose();

    static Node Pagina(string nombre, bool porDefecto, params Node[] hijos)
    {
        var pagina = new Node(nombre) { Anchor = Anchor.Fill, Components = { new Page { EsPaginaPorDefecto = porDefecto } } };
        foreach (var hijo in hijos)
            pagina.Add(hijo);
        return pagina;
    }
}
