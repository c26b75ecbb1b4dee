using Nuvaro.Accounts.Cliente;
using Nuvaro.Accounts.Inicio;
using Nuvaro.Accounts.Paginas;
using Nuvaro.Accounts.Paginas.Componentes;
using Nuvaro.Accounts.QR;
using Nuvaro.Accounts.Tests.Cliente;
using Nuvaro.Accounts.Tests.Paginas;
using Nuvaro.App.Botones;
using Nuvaro.App.Gestor;
using Nuvaro.Backend.Client;
using Nuvaro.Engine.Hosting;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Navigation;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Accounts.Tests.QR;

/// <summary>
/// The sign-in game of the scene's tests, with a sign-in scene of the card, reset, student-start
/// and message pages, a started cloud client, and cameras the test holds cards in front of.
/// </summary>
internal sealed class JuegoQR : IDisposable
{
    public JuegoQR(Escuela escuela, params ICamera[] camaras)
        : this(escuela, null, camaras)
    {
    }

    /// <summary><paramref name="cliente"/>, if given, stands between the cloud client and the back end.</summary>
    public JuegoQR(Escuela escuela, Func<IBackendClient, IBackendClient>? cliente, params ICamera[] camaras)
    {
        Auth = new JuegoAuth(escuela, conPaginas: false, cliente: cliente) { ErrorEsperado = "No se detecto ninguna cámara" };
        Auth.Game.Scenes.Add(NombresEscena.Auth, contexto => Escena(Theme.For(GestorJuego.Instance(contexto.Game).NuvaroV2)));
        Nube.Iniciar();
        Auth.Abrir();
        Lector.Dispositivos = camaras;
        Auth.Esperar(() => Nube.UsuarioAuthActual.Estado == UsuarioAuthStates.NoAutenticado, "nobody signed in");
    }

    public JuegoAuth Auth { get; }

    public GestorFirebase Nube => Auth.Nube!;

    public ReadQRCode2 Lector => Nodo(NombresEscena.PageLoginQR).GetInChildren<ReadQRCode2>()!;

    public Node Nodo(string nombre) => Auth.Game.World.Find(nombre) ?? throw new InvalidOperationException($"No node '{nombre}'.");

    public Page Pagina(string nombre) => Nodo(nombre).Require<Page>();

    public void Tocar(string nombre) => Auth.Juego.Tap(Nodo(nombre));

    /// <summary>Opens a page of the scene and waits until it is fully shown.</summary>
    public void Abrir(string pagina)
    {
        ScenePageController.Instance(Auth.Game).IrEscenaPagina(null, pagina);
        Auth.Esperar(() => Pagina(pagina).IsOn, pagina);
    }

    public void Dispose() => Auth.Dispose();

    static Node Escena(Theme tema)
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
                PaginaZKLoginIncorrecto.Crear(),
                PaginaMensajeLogin.Crear(tema),
                atras,
            },
        };
    }
}
