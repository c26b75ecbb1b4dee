using System.Diagnostics;

namespace Nuvaro.Backend.Tests;

/// <summary>The school program's own "serve", as a process of its own, as a school runs it.</summary>
public sealed class ServerProcessForm : NetworkForm
{
    const string ServingOn = "nuvaro-school: serving on ";

    readonly Process server;

    public ServerProcessForm()
        : base(null)
    {
        server = ChildProcess.Start("--data", Commands.Service.Database.File, "serve", "--urls", "http://127.0.0.1:0", "--while-input");
        try
        {
            string line;
            do
            {
                line = ChildProcess.LineAsync(server).GetAwaiter().GetResult();
            }
            while (!line.StartsWith(ServingOn, StringComparison.Ordinal));

            Address = new Uri(line[ServingOn.Length..].Split([',', ';'])[0].Trim() + "/");
        }
        catch
        {
            ChildProcess.Stop(server);
            throw;
        }

        // Whatever it says afterwards is read, so its writes never wait on a full pipe.
        _ = server.StandardOutput.BaseStream.CopyToAsync(Stream.Null);
        _ = server.StandardError.BaseStream.CopyToAsync(Stream.Null);
    }

    protected override ValueTask StopServerAsync()
    {
        ChildProcess.Stop(server);
        return ValueTask.CompletedTask;
    }
}
