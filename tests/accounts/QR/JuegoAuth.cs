using Nuvaro.Accounts.Cliente;
using Nuvaro.Accounts.Inicio;
using Nuvaro.Accounts.Paginas;
using Nuvaro.Accounts.Paginas.Componentes;
using Nuvaro.Accounts.QR;
using Nuvaro.Accounts.Tests.Cliente;
using Nuvaro.App.Botones;
using Nuvaro.App.Gestor;
using Nuvaro.Content.Medios;
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Hosting;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Navigation;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Accounts.Tests.QR;

/// <summary>
/// The sign-in scene with the card, reset, student-start and message pages, a real cloud client
/// on a test back end, and cameras the test holds cards in front of. The menus are empty stand-ins.
/// </summary>
internal sealed class JuegoAuth : IDisposable
{
    public JuegoAuth(Escuela escuela, params ICamera[] camaras)
    {
        var escenas = new SceneCatalog()
            .Add(NombresEscena.Auth, contexto => Auth(Theme.For(GestorJuego.Instance(contexto.Game).NuvaroV2)))
            .Add(NombresEscena.MenuZK, _ => Menu(NombresEscena.MenuZK))
            .Add("N2" + NombresEscena.MenuZK, _ => Menu("N2" + NombresEscena.MenuZK));
        var perfil = escuela.NuevoPerfil();
        Juego = new HeadlessGame(escenas, profileDirectory: perfil);
        MediosDelJuego.Embebidos.Instalar(Game, audioDevice: false);
        Nube = new GestorFirebase(Game, escuela.Cliente(perfil));
        Game.Services.Set<IGestorFirebaseApp>(Nube);
        Game.Services.Set(Nube);
        Nube.Iniciar();
        Game.LoadScene(NombresEscena.Auth);
        Juego.Step(2);
        Lector.Dispositivos = camaras;
        Esperar(() => Pagina(NombresEscena.PageLogin).IsOn && Nube.UsuarioAuthActual.Estado == UsuarioAuthStates.NoAutenticado, "the sign-in page");
    }

    public HeadlessGame Juego { get; }

    public Game Game => Juego.Game;

    public GestorFirebase Nube { get; }

    public ReadQRCode2 Lector => Nodo(NombresEscena.PageLoginQR).GetInChildren<ReadQRCode2>()!;

    public string Actual => ScenePageController.Instance(Game).EscenaPaginaActual is { } d ? d.Escena + ":" + d.Pagina : "";

    public IEnumerable<string> Lineas => Game.Log.Recent.Select(l => l.Text);

    public Node Nodo(string nombre) => Game.World.Find(nombre) ?? throw new InvalidOperationException($"No node '{nombre}'.");

    public Page Pagina(string nombre) => Nodo(nombre).Require<Page>();

    public TextMensajeTemporal Mensaje(string pagina) => Nodo(pagina).GetInChildren<TextMensajeTemporal>()!;

    public void Tocar(string nombre) => Juego.Tap(Nodo(nombre));

    /// <summary>Opens a page of the scene and waits until it is fully shown.</summary>
    public void Abrir(string pagina)
    {
        ScenePageController.Instance(Game).IrEscenaPagina(null, pagina);
        Esperar(() => Pagina(pagina).IsOn, pagina);
    }

    /// <summary>
    /// Starts <paramref name="llamada"/> inside the next frame, as a page does, so that its
    /// continuations come back to the frame loop, and runs frames until it has completed.
    /// </summary>
    public T Correr<T>(Func<GestorFirebase, Task<T>> llamada)
    {
        Task<T>? tarea = null;
        var registro = Game.OnFrame(_ => tarea ??= llamada(Nube));
        Esperar(() => tarea is { IsCompleted: true }, "the call");
        registro.Dispose();
        return tarea!.Result;
    }

    /// <summary>Runs frames until <paramref name="condicion"/> holds, leaving the back end's threads a moment between them.</summary>
    public void Esperar(Func<bool> condicion, string que, int cuadros = 1500)
    {
        for (var i = 0; i < cuadros && !condicion(); i++)
        {
            Juego.Step();
            Thread.Sleep(2);
        }

        Assert.True(condicion(), "Still waiting for " + que);
    }

    public void Dispose()
    {
        var errores = Game.Log.Recent.Where(l => l.Level == LogLevel.Error && !l.Text.StartsWith("No se detecto", StringComparison.Ordinal)).Select(l => l.Text).ToList();
        Nube.Dispose();
        Juego.Dispose();
        Assert.Empty(errores);
    }

    static Node Auth(Theme tema)
    {
        var atras = tema.BackButton();
        atras.Name = AuthControlador.NombreBotonAtras;
        atras.Add(new BotonMenu { VolverAEscenaYPaginaAnterior = true, UsaAnimacion = false });
        return new Node(NombresEscena.Auth)
        {
            Anchor = Anchor.Fill,
            Children =
            {
                PaginaLogin.Crear(),
                PaginaLoginQR.Crear(tema),
                PaginaOlvidoContrasena.Crear(tema),
                PaginaInicioEstudiante.Crear(tema),
                PaginaZKLoginIncorrecto.Crear(tema),
                PaginaMensajeLogin.Crear(tema),
                atras,
            },
        };
    }

    static Node Menu(string nombre) => new(nombre) { new Node(NombresEscena.PageMainMenu) { new Page { EsPaginaPorDefecto = true } } };
}
