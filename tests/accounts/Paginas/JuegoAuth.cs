using Nuvaro.Accounts.Cliente;
using Nuvaro.Accounts.Paginas.Componentes;
using Nuvaro.Accounts.Tests.Cliente;
using Nuvaro.App.Gestor;
using Nuvaro.Backend.Client;
using Nuvaro.Content.Medios;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Navigation;

namespace Nuvaro.Accounts.Tests.Paginas;

/// <summary>
/// The sign-in scene with the game's media and a real cloud client on a test back end, played
/// through taps and typed text. The back end works on its own threads, so waiting frames leave
/// it a moment of real time.
/// </summary>
internal sealed class JuegoAuth : IDisposable
{
    public const string Portal = "https://portal.nuvaro.test/";
    public const string Colegios = "https://colegios.nuvaro.test/login";

    /// <summary>
    /// <paramref name="cliente"/>, if given, stands between the cloud client and the back end;
    /// <paramref name="backend"/>, if given, is the back end, in place of the school's.
    /// </summary>
    public JuegoAuth(Escuela? escuela, string? perfil = null, bool conPaginas = true, Func<IBackendClient, IBackendClient>? cliente = null, IBackendClient? backend = null)
    {
        var escenas = new SceneCatalog()
            .Add(NombresEscena.Logo, App.Inicio.EscenaLogo.Crear)
            .Add(NombresEscena.MenuZK, _ => Menu(NombresEscena.MenuZK))
            .Add(NombresEscena.ConGeneracion(NombresEscena.MenuZK, true), _ => Menu("N2MenuZK"));
        if (conPaginas)
            EscenasCuentas.Registrar(escenas);
        Juego = new HeadlessGame(escenas, profileDirectory: perfil ?? escuela?.NuevoPerfil());
        MediosDelJuego.Embebidos.Instalar(Game, audioDevice: false);
        Game.Services.Set(new AjustesCuentas { UrlPortal = Portal, UrlLoginColegios = "" });
        if ((backend ?? escuela?.Cliente(Juego.Game.Host.ProfileDirectory)) is { } real)
        {
            Nube = new GestorFirebase(Game, cliente?.Invoke(real) ?? real);
            Game.Services.Set<IGestorFirebaseApp>(Nube);
            Game.Services.Set(Nube);
        }
    }

    public HeadlessGame Juego { get; }

    public Game Game => Juego.Game;

    public GestorFirebase? Nube { get; }

    public GestorJuego Gestor => GestorJuego.Instance(Game);

    public string Actual => ScenePageController.Instance(Game).EscenaPaginaActual is { } d ? d.Escena + ":" + d.Pagina : "";

    public IEnumerable<string> Lineas => Game.Log.Recent.Select(l => l.Text);

    public JuegoAuth Abrir(string pagina = NombresEscena.PageLogin)
    {
        var carga = Game.LoadScene(NombresEscena.Auth);
        Juego.Step(2);
        Assert.True(carga.Succeeded, carga.Failure?.ToString());
        if (pagina != NombresEscena.PageLogin)
            ScenePageController.Instance(Game).IrEscenaPagina(null, pagina);
        return EsperarPagina(pagina);
    }

    public JuegoAuth EsperarPagina(string pagina, int cuadros = 600)
    {
        Esperar(() => Actual.EndsWith(":" + pagina, StringComparison.Ordinal)
            && ScenePageController.Instance(Game).PagesDictionary.GetValueOrDefault(pagina)?.IsOn != false, "the page " + pagina + " (now " + Actual + ")", cuadros);
        Juego.Step(2);
        return this;
    }

    public Node Pagina(string pagina) => Game.World.Find(pagina) ?? throw new InvalidOperationException("No page " + pagina);

    public Node En(string pagina, string nodo) => Pagina(pagina).Descendants().FirstOrDefault(n => n.Name == nodo && n.ActiveInHierarchy)
        ?? throw new InvalidOperationException($"No shown {nodo} on {pagina}");

    public void Tocar(string pagina, string nodo) => Juego.Tap(En(pagina, nodo));

    /// <summary>Taps the field to focus it, clears it with Backspace and types the text, as a parent does.</summary>
    public void Escribir(string pagina, string campo, string texto)
    {
        var caja = En(pagina, campo).Descendants().Select(n => n.Get<TextField>()).First(c => c is not null)!;
        Juego.Tap(caja.Node);
        Juego.Key("End");
        while (caja.Text.Length > 0)
            Juego.Key("Backspace");
        Juego.Type(texto);
    }

    public TextMensajeTemporal Mensaje(string pagina) => Pagina(pagina).Descendants().Select(n => n.Get<TextMensajeTemporal>()).First(m => m is not null)!;

    public string Texto(string pagina, string nodo) => En(pagina, nodo).Get<Label>()?.Text
        ?? En(pagina, nodo).Descendants().Select(n => n.Get<Label>()).First(l => l is not null)!.Text;

    public void Esperar(Func<bool> condicion, string que, int cuadros = 1200)
    {
        // The back end answers on its own threads: past the frames, a loaded machine gets some seconds more, at a slower pace.
        var reloj = System.Diagnostics.Stopwatch.StartNew();
        for (var i = 0; !condicion() && (i < cuadros || reloj.Elapsed < TimeSpan.FromSeconds(30)); i++)
        {
            Juego.Step();
            Thread.Sleep(i < cuadros ? 1 : 50);
        }
        Assert.True(condicion(), "Still waiting for " + que + "; the game's last lines:\n" + string.Join("\n", Game.Log.Recent.TakeLast(25).Select(l => l.Text)));
    }

    /// <summary>Runs the call inside a frame, as a page does, until it completes.</summary>
    public T Correr<T>(Func<GestorFirebase, Task<T>> llamada)
    {
        Task<T>? tarea = null;
        IDisposable? registro = null;
        registro = Game.OnFrame(_ =>
        {
            registro!.Dispose();
            tarea = llamada(Nube!);
        });
        Esperar(() => tarea?.IsCompleted == true, "the call");
        return tarea!.Result;
    }

    /// <summary>Errors that the test provokes on purpose, by their start.</summary>
    public string? ErrorEsperado { get; set; }

    /// <summary>Fails the test on any other error the game logged: a continuation or routine that threw.</summary>
    public void Dispose()
    {
        var errores = Game.Log.Recent.Where(l => l.Level == LogLevel.Error)
            .Select(l => l.Text)
            .Where(t => ErrorEsperado is null || !t.StartsWith(ErrorEsperado, StringComparison.Ordinal))
            .ToList();
        Nube?.Dispose();
        Juego.Dispose();
        Assert.True(errores.Count == 0, string.Join("\n", errores));
    }

    static Node Menu(string nombre) => new(nombre) { new Node(NombresEscena.PageMainMenu) { new Page { EsPaginaPorDefecto = true } } };
}
