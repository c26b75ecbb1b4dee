using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net.Sockets;
using Nuvaro.Backend;
using Nuvaro.Backend.Documents;
using Nuvaro.Backend.Rules;
using Nuvaro.School;

namespace Nuvaro.Desktop.Tests;

/// <summary>
/// Two children's games, each a process of its own, play a room of the real school server, all
/// on loopback: they sign in, meet in the lobby and play the card game; the teacher's commands
/// work on the server's data file, as a school runs them.
/// </summary>
public sealed class SalaEnProcesosTests : IDisposable
{
    const string Clave = "secreto123";
    const string Cerrada = "aviso Se acabó el tiempo";

    readonly string carpeta = Directory.CreateTempSubdirectory("nuvaro-sala-").FullName;
    readonly List<Hijo> hijos = [];

    string Datos => Path.Combine(carpeta, "data.db");

    // The device that must hear second is held still (its frames stop, its sockets and its
    // listener keep what reaches them) until the first has shown the notice, so the order is
    // the test's, not the machine's.
    [Theory]
    [InlineData("the host")]
    [InlineData("the client")]
    public async Task Closing_the_room_tells_both_children_whichever_hears_of_it_first(string primero)
    {
        var comandos = new TeacherCommands(new BackendService(new BackendOptions { DataFile = Datos, PasswordIterations = 1_000 }));
        comandos.CreateClassroom("c1", "Primero A", "1", "abc");
        foreach (var (email, nombre) in new[] { ("ana@school.test", "Ana"), ("beto@school.test", "Beto") })
            comandos.CreateStudent(new NewStudent(email, nombre, "Ruiz", "S-1", "Escuela", "1", "c1", null), Clave);
        comandos.OpenRoom("sala1", 3, 1, 0, ["ana@school.test", "beto@school.test"]);
        var servidor = Iniciar("Nuvaro.School", "--data", Datos, "serve", "--urls", "http://127.0.0.1:0", "--while-input");
        var direccion = (await servidor.Linea(l => l.StartsWith("nuvaro-school: serving on ", StringComparison.Ordinal)))
            ["nuvaro-school: serving on ".Length..].Split(';')[0];

        // Ana comes first and hosts the room.
        var ana = Nino("ana", direccion);
        await ana.Linea(l => l == "escena MPLobby");
        var sala = await Hasta(() => comandos.Show("MultiplayerGame/sala1") is var json && json.Contains("\"IPServerClient\":\"127.0.0.1:", StringComparison.Ordinal) ? json : null);
        var anfitrion = sala.Split("\"IPServerClient\":\"127.0.0.1:")[1].Split('"')[0];

        // A device of the network that has not read the room gets nowhere: the host lets it go.
        using (var extrano = new TcpClient("127.0.0.1", int.Parse(anfitrion, System.Globalization.CultureInfo.InvariantCulture)))
        {
            extrano.GetStream().Write([0, 0, 0, 5, 8, 0, 0, 0, 0]);
            extrano.ReceiveTimeout = 30_000;
            Assert.Equal(0, extrano.GetStream().Read(new byte[16]));
        }

        var beto = Nino("beto", direccion);
        await Task.WhenAll(ana.Linea(l => l == "jugando"), beto.Linea(l => l == "jugando"));

        var (antes, despues) = primero == "the host" ? (ana, beto) : (beto, ana);
        despues.Decir("pausa");
        await despues.Linea(l => l == "pausado");
        comandos.CloseRoom("sala1");
        await antes.Linea(l => l == Cerrada);
        despues.Decir("sigue");
        await despues.Linea(l => l == Cerrada);

        foreach (var nino in new[] { ana, beto })
            Assert.DoesNotContain(nino.Lineas, l => l.StartsWith("aviso ", StringComparison.Ordinal) && l != Cerrada);
    }

    Hijo Nino(string nombre, string servidor)
    {
        var hijo = Iniciar("Nuvaro.Playtest", "room", "--server", servidor, "--email", nombre + "@school.test", "--profile", Path.Combine(carpeta, nombre));
        hijo.Decir(Clave);
        return hijo;
    }

    Hijo Iniciar(string programa, params string[] argumentos)
    {
        var inicio = new ProcessStartInfo("dotnet") { RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        inicio.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, programa + ".dll"));
        foreach (var argumento in argumentos)
            inicio.ArgumentList.Add(argumento);
        var hijo = new Hijo(Process.Start(inicio)!);
        hijos.Add(hijo);
        return hijo;
    }

    static async Task<string> Hasta(Func<string?> lectura)
    {
        var limite = DateTime.UtcNow + TimeSpan.FromSeconds(60);
        while (true)
        {
            if (lectura() is { } leido)
                return leido;
            Assert.True(DateTime.UtcNow < limite, "The room was never claimed.");
            await Task.Delay(50);
        }
    }

    public void Dispose()
    {
        foreach (var hijo in hijos)
            hijo.Dispose();
        try
        {
            Directory.Delete(carpeta, recursive: true);
        }
        catch (IOException)
        {
            // A child that was killed may still hold a file a moment.
        }
    }

    /// <summary>A child process: what it prints, line by line, and its input.</summary>
    sealed class Hijo : IDisposable
    {
        readonly Process proceso;
        readonly ConcurrentQueue<string> lineas = new();
        readonly ConcurrentQueue<string> errores = new();
        readonly SemaphoreSlim llegada = new(0);

        public Hijo(Process proceso)
        {
            this.proceso = proceso;
            proceso.OutputDataReceived += (_, e) =>
            {
                if (e.Data is { } linea)
                {
                    lineas.Enqueue(linea);
                    llegada.Release();
                }
            };
            proceso.ErrorDataReceived += (_, e) =>
            {
                if (e.Data is { } linea)
                    errores.Enqueue(linea);
            };
            proceso.BeginOutputReadLine();
            proceso.BeginErrorReadLine();
        }

        public IReadOnlyCollection<string> Lineas => lineas;

        public void Decir(string linea)
        {
            proceso.StandardInput.WriteLine(linea);
            proceso.StandardInput.Flush();
        }

        public async Task<string> Linea(Func<string, bool> buscada)
        {
            var limite = DateTime.UtcNow + TimeSpan.FromSeconds(90);
            while (true)
            {
                if (lineas.FirstOrDefault(buscada) is { } hallada)
                    return hallada;
                Assert.True(
                    DateTime.UtcNow < limite && !proceso.HasExited,
                    "Still waiting; it printed:\n" + string.Join('\n', lineas) + "\nand its errors end:\n" + string.Join('\n', errores.TakeLast(20)));
                await llegada.WaitAsync(TimeSpan.FromMilliseconds(200));
            }
        }

        public void Dispose()
        {
            try
            {
                proceso.StandardInput.Close();
                if (!proceso.WaitForExit(5_000))
                    proceso.Kill(entireProcessTree: true);
            }
            catch (InvalidOperationException)
            {
                // It ended on its own.
            }

            proceso.Dispose();
        }
    }
}
