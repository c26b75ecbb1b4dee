using System.Diagnostics;

namespace Nuvaro.Backend.Tests;

/// <summary>The school program as a child process, which a test may kill.</summary>
public static class ChildProcess
{
    public static Process Start(params string[] arguments) => Process.Start(Info(arguments))!;

    /// <summary>How the child is started, for a test that changes its environment first.</summary>
    public static ProcessStartInfo Info(params string[] arguments)
    {
        var apphost = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Nuvaro.School.exe" : "Nuvaro.School");
        var start = File.Exists(apphost)
            ? new ProcessStartInfo(apphost)
            : new ProcessStartInfo("dotnet") { ArgumentList = { Path.Combine(AppContext.BaseDirectory, "Nuvaro.School.dll") } };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        start.RedirectStandardInput = true;
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.UseShellExecute = false;
        return start;
    }

    /// <summary>Ends the child if it still runs, and lets it go.</summary>
    public static void Stop(Process process)
    {
        try
        {
            if (!process.HasExited)
            {
                process.Kill(entireProcessTree: true);
            }
        }
        catch (InvalidOperationException)
        {
            // It ended on its own meanwhile.
        }

        process.Dispose();
    }

    /// <summary>The first address a starting server says it serves on.</summary>
    public static async Task<Uri> AddressAsync(Process server)
    {
        var line = await LineAsync(server);
        return new Uri(line["nuvaro-school: serving on ".Length..].Split(';')[0].Trim() + "/");
    }

    public static async Task<string> LineAsync(Process process)
    {
        var line = await process.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(60));
        return line ?? throw new InvalidOperationException("the child ended early: " + await process.StandardError.ReadToEndAsync());
    }
}
