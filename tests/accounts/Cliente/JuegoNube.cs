using Nuvaro.Accounts.Cliente;
using Nuvaro.App.Gestor;
using Nuvaro.Backend.Client;
using Nuvaro.Content;
using Nuvaro.Content.Medios;
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Navigation;

namespace Nuvaro.Accounts.Tests.Cliente;

/// <summary>
/// A headless game with the game manager and a real cloud client on a test back end. Calls are
/// started inside a frame, as a page starts them, and frames run until they complete: the back
/// end works on its own threads, so each frame leaves it a moment of real time.
/// </summary>
internal sealed class JuegoNube : IDisposable
{
    static readonly SceneCatalog Escenas = new SceneCatalog()
        .Add(NombresEscena.Logo, _ => Escena(NombresEscena.Logo, "PageLogo"))
        .Add(NombresEscena.Auth, _ => Escena(NombresEscena.Auth, "PageLogin", NombresEscena.PageMensajeLogin, NombresEscena.PageInicioPadre))
        .Add(NombresEscena.MenuZK, _ => Escena(NombresEscena.MenuZK, NombresEscena.PageMainMenu, NombresEscena.PageMenuSelecMision));

    /// <param name="escenas">Scenes of its own, in place of the one-page stand-ins, with the game's media.</param>
    /// <param name="marcas">What tells this computer from another of its name (its network cards); by default the test machine's.</param>
    public JuegoNube(Escuela escuela, string? perfil = null, Func<IBackendClient, IBackendClient>? envolver = null, SceneCatalog? escenas = null, IReadOnlyList<string>? marcas = null)
    {
        Perfil = perfil ?? escuela.NuevoPerfil();
        Juego = new HeadlessGame(escenas ?? Escenas, profileDirectory: Perfil);
        if (escenas is null)
            Game.Services.Set(CatalogoSonidos.Crear(_ => false));
        else
            MediosDelJuego.Embebidos.Instalar(Game, audioDevice: false);
        Backend = envolver is null ? escuela.Cliente(Perfil) : envolver(escuela.Cliente(Perfil));
        Nube = new GestorFirebase(Game, Backend) { MarcasDelEquipo = marcas };
        Game.Services.Set<IGestorFirebaseApp>(Nube);
        Game.Services.Set(Nube);
        Game.LoadScene(NombresEscena.Logo);
        Juego.Step(2);
    }

    public string Perfil { get; }

    public HeadlessGame Juego { get; }

    public Game Game => Juego.Game;

    public IBackendClient Backend { get; }

    public GestorFirebase Nube { get; }

    public GestorJuego Gestor => GestorJuego.Instance(Game);

    public UsuarioAuthStates Estado => Nube.UsuarioAuthActual.Estado;

    public string Actual => ScenePageController.Instance(Game).EscenaPaginaActual is { } d ? d.Escena + ":" + d.Pagina : "";

    public IEnumerable<string> Lineas => Game.Log.Recent.Select(l => l.Text);

    /// <summary>Starts <paramref name="llamada"/> in the next frame and runs frames until it has completed.</summary>
    public T Correr<T>(Func<GestorFirebase, Task<T>> llamada)
    {
        var tarea = Iniciar(llamada);
        Esperar(() => tarea.IsCompleted, "the call");
        return tarea.Result;
    }

    /// <summary>Starts <paramref name="llamada"/> in the next frame, for a test that looks while it runs.</summary>
    public Task<T> Iniciar<T>(Func<GestorFirebase, Task<T>> llamada)
    {
        var inicio = new TaskCompletionSource<Task<T>>();
        IDisposable? registro = null;
        registro = Game.OnFrame(_ =>
        {
            registro!.Dispose();
            inicio.SetResult(llamada(Nube));
        });
        Juego.Step();
        return inicio.Task.Result;
    }

    public void Ir(string escena, string pagina)
    {
        ScenePageController.Instance(Game).IrEscenaPagina(escena, pagina);
        Juego.Step(4);
    }

    public void EnCuadro(Action<GestorFirebase> accion) => Iniciar(n =>
    {
        accion(n);
        return Task.FromResult(0);
    });

    /// <summary>Runs frames until <paramref name="condicion"/> holds, at most <paramref name="cuadros"/> of them.</summary>
    public void Esperar(Func<bool> condicion, string que, int cuadros = 1200)
    {
        // The back end answers on its own threads: past the frames, a loaded machine gets some seconds more, at a slower pace.
        var reloj = System.Diagnostics.Stopwatch.StartNew();
        for (var i = 0; !condicion() && (i < cuadros || reloj.Elapsed < TimeSpan.FromSeconds(30)); i++)
        {
            Juego.Step();
            Thread.Sleep(i < cuadros ? 5 : 50);
        }

        Assert.True(condicion(), "Still waiting for " + que);
    }

    /// <summary>Signs a student in by e-mail, checks that the load worked and waits for the listener's first snapshot.</summary>
    public void EntrarAlumno(string email)
    {
        var primera = false;
        void Aviso() => primera = true;
        Nube.EventosListenerDocumentoStudent += Aviso;
        Assert.Equal(EstadoConsultaFirebase.Exito, Correr(n => n.AutenticarUsuarioEmailAsync(email, Escuela.Clave)));
        Assert.Equal(UsuarioAuthStates.AutenticadoAlumnoEstudiante, Estado);
        Esperar(() => primera, "the listener's first snapshot");
        Nube.EventosListenerDocumentoStudent -= Aviso;
    }

    /// <summary>The student signs in on another computer, reaches <paramref name="monedas"/> coins there, saves and closes it.</summary>
    public static void GuardarEnOtroEquipo(Escuela escuela, string email, int monedas)
    {
        using var otro = new JuegoNube(escuela);
        otro.EntrarAlumno(email);
        otro.Nube.StudentActual!.Alumno!.Monedas = monedas;
        Assert.True(otro.Correr(n => n.GuardarDatosUsuario()));
    }

    /// <summary>An error line the test brings about on purpose, which <see cref="Dispose"/> lets pass.</summary>
    public Func<string, bool> ErrorBuscado { get; set; } = _ => false;

    /// <summary>Fails the test on any error the game logged: a continuation or routine that threw.</summary>
    public void Dispose()
    {
        var errores = Game.Log.Recent.Where(l => l.Level == Engine.Running.LogLevel.Error && !ErrorBuscado(l.Text)).Select(l => l.Text).ToList();
        Nube.Dispose();
        Juego.Dispose();
        Assert.Empty(errores);
    }

    static Node Escena(string nombre, params string[] paginas)
    {
        var raiz = new Node(nombre);
        for (var i = 0; i < paginas.Length; i++)
            raiz.Add(new Node(paginas[i]) { new Page { EsPaginaPorDefecto = i == 0 } });
        return raiz;
    }
}
