using Nuvaro.App.Gestor;
using Nuvaro.App.Mision;
using Nuvaro.Content;
using Nuvaro.Content.Medios;
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Navigation;
using Nuvaro.Testing;
using Nuvaro.Tutor;

namespace Nuvaro.App.Tests.Mision;

/// <summary>
/// A headless game with the game's media, the real mission menus and end animation, a main menu
/// scene of both generations with the pages they come from, and a few game scenes, signed in as a
/// student through the fake cloud. Taps go through the real input path.
/// </summary>
internal sealed class JuegoMision : IDisposable
{
    static readonly string[] Juegos = ["M2Juego0", "M2Juego3", "M2Juego4", "M2JuegoFinal", "M5JuegoFinal"];

    public JuegoMision(bool nuvaroV2)
    {
        var escenas = EscenasMision.Registrar(new SceneCatalog());
        foreach (var prefijo in new[] { "", NombresEscena.PrefijoN2 })
        {
            escenas.Add(prefijo + NombresEscena.MenuZK, _ => Escena(prefijo + NombresEscena.MenuZK,
                [Pagina(NombresEscena.PageMainMenu, porDefecto: true), Pagina(NombresEscena.PageMenuSelecMision),
                 .. Enumerable.Range(1, 7).Select(m => Pagina(NombresEscena.PageMenuIntroMision((Misiones)m), historial: false))]));
            foreach (var juego in Juegos)
                escenas.Add(prefijo + juego, _ => Escena(prefijo + juego, [Pagina(NombresEscena.PageJuego, porDefecto: true), Pagina(NombresEscena.PageVideoFinal, historial: false)]));
        }
        Juego = new HeadlessGame(escenas, seed: 7);
        MediosDelJuego.Embebidos.Instalar(Game, audioDevice: false);
        Game.Services.Set<IGestorFirebaseApp>(Nube);
        Nube.Alumno = () => Alumno;
        Gestor.NuvaroV2 = nuvaroV2;
        Game.LoadScene(NombresEscena.ConGeneracion(NombresEscena.MenuZK, nuvaroV2));
        Juego.Step(3);
        Ir(null, NombresEscena.PageMenuSelecMision);
    }

    public HeadlessGame Juego { get; }

    public Game Game => Juego.Game;

    public NubeFalsa Nube { get; } = new() { Student = new NubeFalsa.Estudiante() };

    public GestorJuego Gestor => GestorJuego.Instance(Game);

    public Alumno Alumno => Gestor.AgenteTutor.Alumno;

    public ScenePageController Navegador => ScenePageController.Instance(Game);

    /// <summary>"scene:page" shown now.</summary>
    public string Actual => Navegador.EscenaPaginaActual is { } d ? d.Escena + ":" + d.Pagina : "";

    public IEnumerable<string> Lineas => Game.Log.Recent.Select(l => l.Text);

    public void Ir(string? escena, string? pagina)
    {
        Navegador.IrEscenaPagina(escena, pagina);
        Juego.Run(1);
    }

    /// <summary>The page shown now.</summary>
    public Node Pagina() => Game.World.Find(Navegador.EscenaPaginaActual!.Pagina)!;

    /// <summary>Taps the look shown of a trail stop of the page shown, and lets the page change.</summary>
    public void Tocar(string parada)
    {
        var nodo = Pagina().Find(parada)!;
        Juego.Tap(nodo.Children.First(c => c.Active));
        Juego.Run(1.2);
    }

    public void Atras()
    {
        Juego.Tap(Pagina().Find("BotonAtras")!);
        Juego.Run(1.2);
    }

    /// <summary>The look each stop of the page shows: "Hecho", "Actual" or "Cerrado".</summary>
    public string[] Aspectos(string prefijo, int desde, int hasta) =>
        [.. Enumerable.Range(desde, hasta - desde + 1).Select(i => Pagina().Find(prefijo + i)!.Children.First(c => c.Active).Name)];

    public void Dispose() => Juego.Dispose();

    static Node Escena(string nombre, Node[] paginas)
    {
        var raiz = new Node(nombre);
        foreach (var pagina in paginas)
            raiz.Add(pagina);
        return raiz;
    }

    static Node Pagina(string nombre, bool porDefecto = false, bool historial = true) =>
        new(nombre) { Anchor = Anchor.Fill, Components = { new Page { EsPaginaPorDefecto = porDefecto, SeGuardaEnHistorial = historial } } };
}
