using System.CommandLine;
using Nuvaro.Accounts.Cliente;
using Nuvaro.App.Gestor;
using Nuvaro.Backend.Client;
using Nuvaro.Engine.Controls;
using Nuvaro.Framework.Navigation;
using Nuvaro.Multiplayer.Cartas;
using Nuvaro.Multiplayer.Red;
using Nuvaro.Widgets.Dialogs;

namespace Nuvaro.Playtest;

/// <summary>
/// One child of a school server's room, in a process of its own and in real time: signs in by
/// e-mail (the password is the first line of standard input), opens "Jugar juntos" from the main
/// menu and plays along. It prints a line for each scene it comes to, "jugando" once a card game
/// is under way, and a line for each dialog that opens, with the dialog's text. Further lines of input hold its frames ("pausa") and let them
/// run again ("sigue"), so a test can choose which device hears of a change first; the end of
/// input ends it.
/// </summary>
internal static class SalaAlumno
{
    public static Command Crear(Func<string, Func<int>, int> guardado)
    {
        var server = new Option<string>("--server") { Required = true, Description = "The school server." };
        var email = new Option<string>("--email") { Required = true, Description = "The student's e-mail." };
        var profile = new Option<string>("--profile") { Required = true, Description = "The folder the game keeps its session in." };
        var comando = new Command("room", "A student of a school server joins its room's card game in real time; prints each scene and dialog.")
        {
            server, email, profile,
        };
        comando.Hidden = true;
        comando.SetAction(result => guardado("room", () =>
            Run(new Uri(result.GetValue(server)!), result.GetValue(email)!, result.GetValue(profile)!, Console.In, Console.Out)));
        return comando;
    }

    static int Run(Uri servidor, string email, string perfil, TextReader entrada, TextWriter salida)
    {
        var clave = entrada.ReadLine() ?? throw new ArgumentException("no password on standard input");
        var pausado = false;
        var terminado = false;
        var lector = new Thread(() =>
        {
            while (entrada.ReadLine() is { } linea)
                Volatile.Write(ref pausado, linea.Trim() == "pausa" || (linea.Trim() != "sigue" && Volatile.Read(ref pausado)));
            Volatile.Write(ref terminado, true);
        })
        { IsBackground = true };

        GestorFirebase? nube = null;
        using var partida = new Partida(false, crearNube: g => nube = new GestorFirebase(g, Backends.Connect(servidor, perfil, new ClientOptions { Context = null })));
        partida.Game.Services.Set(nube!);
        partida.Game.Log.Written.Add(l =>
        {
            if (l.Level != Engine.Running.LogLevel.Message)
                Console.Error.WriteLine(l.Level + " " + l.Text);
        });
        // Every device of the trial stays on this machine: it hosts on a port the system chooses and announces loopback.
        partida.Game.Services.Set(new NetworkSettings { Port = 0, AnnouncedAddress = "127.0.0.1" });
        var entrando = EnUnCuadro(partida, () => nube!.AutenticarUsuarioEmailAsync(email, clave));
        Hasta(partida, () => entrando.IsCompleted && nube!.StudentActual is { IdRoom: not null }, "the student and her room", salida);
        if (entrando.Result != EstadoConsultaFirebase.Exito)
            throw new InvalidOperationException("the sign-in failed: " + entrando.Result);
        // The main menu offers the room to a signed-in student of one: it is made again for her.
        partida.Game.LoadScene(NombresEscena.MenuZK);
        Hasta(partida, () => Boton(partida) is not null, "\"Jugar juntos\" in the main menu", salida);
        partida.Juego.Tap(Boton(partida)!);
        lector.Start();

        var escena = "";
        var mostrados = new HashSet<ModalCuadroDialogo>();
        var enPausa = false;
        var jugando = false;
        while (!Volatile.Read(ref terminado))
        {
            Thread.Sleep(16);
            if (Volatile.Read(ref pausado) != enPausa)
            {
                enPausa = !enPausa;
                salida.WriteLine(enPausa ? "pausado" : "sigue");
                salida.Flush();
            }
            if (enPausa)
                continue;
            partida.Juego.Step();
            if (partida.Escena is { } ahora && ahora != escena)
            {
                escena = ahora;
                jugando = false;
                salida.WriteLine("escena " + escena);
            }
            if (!jugando && partida.Game.World.GetInChildren<MPJuegoControlador>() is { EstadoDeTodoElJuego: EstadoJuego.TodosJugando })
            {
                jugando = true;
                salida.WriteLine("jugando");
            }
            foreach (var modal in partida.Game.World.Descendants().Select(n => n.Get<ModalCuadroDialogo>()).OfType<ModalCuadroDialogo>())
            {
                if (modal.EstaMostrado && mostrados.Add(modal))
                    salida.WriteLine("aviso " + string.Join(" | ", modal.Node.Descendants().Where(n => n.ActiveInHierarchy).Select(n => n.Get<Label>()?.Text).OfType<string>()));
                else if (!modal.EstaMostrado)
                    mostrados.Remove(modal);
            }
            salida.Flush();
        }
        return partida.Game.Log.ErrorCount == 0 ? 0 : 1;
    }

    static Engine.Scene.Node? Boton(Partida partida) =>
        partida.Game.World.Descendants().FirstOrDefault(n => n.Name == "BHabilitadoMP" && n.ActiveInHierarchy);

    static Task<T> EnUnCuadro<T>(Partida partida, Func<Task<T>> llamada)
    {
        var inicio = new TaskCompletionSource<Task<T>>();
        IDisposable? registro = null;
        registro = partida.Game.OnFrame(_ =>
        {
            registro!.Dispose();
            inicio.SetResult(llamada());
        });
        partida.Juego.Step();
        return inicio.Task.Result;
    }

    static void Hasta(Partida partida, Func<bool> condicion, string que, TextWriter salida)
    {
        var limite = DateTime.UtcNow + TimeSpan.FromSeconds(60);
        while (!condicion())
        {
            if (DateTime.UtcNow > limite)
                throw new TimeoutException("still waiting for " + que);
            partida.Juego.Step();
            Thread.Sleep(16);
        }
        salida.WriteLine("listo " + que);
        salida.Flush();
    }
}
