using Nuvaro.Accounts.Cliente;
using Nuvaro.App.Gestor;
using Nuvaro.Backend.Client;
using Nuvaro.Content;
using Nuvaro.Playtest;

namespace Nuvaro.Desktop.Tests.Nube;

/// <summary>
/// The game from its logo on the real cloud client of a school server, on a profile that stays
/// across starts. Closing it closes the way the program does: the scenes end, then what waits to
/// be stored is sent and given a moment.
/// </summary>
internal sealed class PartidaEscolar : IDisposable
{
    BackendClient? cliente;

    public PartidaEscolar(Uri servidor, string perfil)
    {
        Partida = new(nuvaroV2: false, crearNube: game => new GestorFirebase(game, cliente = Backends.Connect(servidor, perfil, new ClientOptions { Context = null })), inicio: NombresEscena.Logo, perfil: perfil);
        Partida.Game.Log.Written.Add(l => Guardados += l.Text == "### 1 GuardarDatosUsuario " ? 1 : 0);
    }

    public Partida Partida { get; }

    public GestorFirebase Nube => (GestorFirebase)Partida.Game.Services.Get<IGestorFirebaseApp>();

    /// <summary>Saves of the learner record begun since the game started.</summary>
    public int Guardados { get; private set; }

    public void Dispose()
    {
        new JuegoConNube(Partida.Game, Nube, cliente!).Dispose();
        Partida.Dispose();
    }

    /// <summary>Runs frames until <paramref name="condicion"/> holds; the server answers on its own threads, so each frame leaves it a moment.</summary>
    public void Esperar(Func<bool> condicion, string que)
    {
        var reloj = System.Diagnostics.Stopwatch.StartNew();
        while (!condicion() && reloj.Elapsed < TimeSpan.FromSeconds(60))
        {
            Partida.Juego.Step();
            Thread.Sleep(2);
        }

        Assert.True(condicion(), "Still waiting for " + que + "; now on " + Partida.Actual);
    }
}
