using System.Diagnostics;

namespace Nuvaro.School;

/// <summary>
/// The school server started as a process of its own on a free loopback port, as a school runs it,
/// so that a measurement or a check does not share its heap and its pauses with the clients that load it.
/// </summary>
public sealed class ServerProcess : IAsyncDisposable
{
    const string ServingOn = "nuvaro-school: serving on ";

    readonly Process process;

    ServerProcess(Process process, Uri address)
    {
        this.process = process;
        Address = address;
    }

    public Uri Address { get; }

    /// <param name="port">The loopback port to serve on; 0 takes a free one.</param>
    /// <exception cref="CommandException">The server ended, or did not say where it serves within 30 s.</exception>
    public static async Task<ServerProcess> StartAsync(string dataFile, CancellationToken cancel, int port = 0)
    {
        // Its input stays open for as long as this process lives: however this one ends, the server follows.
        var start = new ProcessStartInfo(Program(out var assembly)) { RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true };
        if (assembly is not null)
        {
            start.ArgumentList.Add(assembly);
        }

        foreach (var argument in new[] { "--data", dataFile, "serve", "--urls", $"http://127.0.0.1:{port}", "--while-input" })
        {
            start.ArgumentList.Add(argument);
        }

        var serving = new TaskCompletionSource<Uri>(TaskCreationOptions.RunContinuationsAsynchronously);
        var said = new Queue<string>();
        void Pass(string line, bool error)
        {
            // The last few lines of its errors say why, should it end before it serves.
            if (error)
            {
                lock (said)
                {
                    said.Enqueue(line);
                    if (said.Count > 3)
                    {
                        said.Dequeue();
                    }
                }
            }

            Console.Error.WriteLine("server: " + line);
        }

        var process = new Process { StartInfo = start, EnableRaisingEvents = true };
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data?.StartsWith(ServingOn, StringComparison.Ordinal) == true)
            {
                serving.TrySetResult(new Uri(e.Data[ServingOn.Length..].Split([',', ';'])[0].Trim() + "/"));
            }
            else if (e.Data is not null)
            {
                Pass(e.Data, error: false);
            }
        };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is not null)
            {
                Pass(e.Data, error: true);
            }
        };
        process.Exited += (_, _) =>
        {
            lock (said)
            {
                serving.TrySetException(new CommandException("the school server ended before it served: " + string.Join(" ", said)));
            }
        };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            return new ServerProcess(process, await serving.Task.WaitAsync(TimeSpan.FromSeconds(30), cancel));
        }
        catch (Exception failed)
        {
            await StopAsync(process);
            throw failed is TimeoutException ? new CommandException("the school server did not start within 30 s") : failed;
        }
    }

    public ValueTask DisposeAsync() => new(StopAsync(process));

    /// <summary>
    /// The school program's own executable beside its assembly, or else the dotnet host, which is
    /// then given the assembly; so the server starts alike from the program and from another one.
    /// </summary>
    static string Program(out string? assembly)
    {
        var location = typeof(ServerProcess).Assembly.Location;
        var apphost = Path.ChangeExtension(location, OperatingSystem.IsWindows() ? ".exe" : null);
        if (File.Exists(apphost))
        {
            assembly = null;
            return apphost;
        }

        assembly = location;
        return Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet" ? Environment.ProcessPath! : "dotnet";
    }

    static async Task StopAsync(Process process)
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
        }

        await process.WaitForExitAsync();
        process.Dispose();
    }
}
